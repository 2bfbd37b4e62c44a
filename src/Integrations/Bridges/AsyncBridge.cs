using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.Toolwick;

namespace PellucorGames.Bridges;

/// <summary>A bridge to an SDK whose start is awaited, and which then knows the user by the attribution id.</summary>
public abstract class AsyncBridge<TBridge> : SDKBridge<TBridge> where TBridge : AsyncBridge<TBridge>, new()
{
    /// <summary>Logs its own outcome, and answers whether the SDK is usable.</summary>
    protected abstract Task<bool> StartSdk();

    protected abstract void SetUserId(string adjustId);

    protected async void Run(Action<InitializationResult> setResult)
    {
        try
        {
            bool started = await StartSdk();
            setResult(started ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
            if (started)
                AdjustAnalyticsService.Instance.WhenIdIsKnown(SetUserId);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Logger.Error("Couldn't initialized.");
            setResult(InitializationResult.FailedToInitialize);
        }
    }
}
