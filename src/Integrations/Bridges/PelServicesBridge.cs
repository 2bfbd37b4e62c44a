/*
 * Starts the game-services SDK and afterwards gives it the attribution id as the external user id.
 * The inherited Run awaits StartSdk and reports the result.
 */
using PellucorGames.Sdks;
using PellucorGames.Sdks.GameServices;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.Bridges;

/// <summary>Starts the game-services SDK for the store's purchasing service.</summary>
public sealed class PelServicesBridge : AsyncBridge<PelServicesBridge>
{
    private static IGameServicesSdk GameServices => Sdk.Of<IGameServicesSdk>();

    public static void Init() => Instance.Initialize();

    /// <summary>
    /// Run is queued so that the SDK's start begins on the main thread. The task can be dropped
    /// because Run catches and reports its own failures.
    /// </summary>
    protected override void Initialize(Action<InitializationResult> setResult) =>
        _ = MainThreadDispatcher.EnqueueAsync(() => Run(setResult));

    protected override async Task<bool> StartSdk()
    {
        await GameServices.InitializeAsync("production");
        // The await can finish without an exception and still leave another state, so the state
        // decides the answer.
        if (GameServices.State != GameServicesState.Initialized)
        {
            Logger.Error($"Game services state: {GameServices.State}");
            return false;
        }

        Logger.Info("Game services initialization completed.");
        return true;
    }

    protected override void SetUserId(string adjustId) => GameServices.SetExternalUserId(adjustId);
}
