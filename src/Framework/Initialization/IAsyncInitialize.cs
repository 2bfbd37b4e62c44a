namespace PellucorGames.Toolwick;

/// <summary>Something whose start can be waited for.</summary>
public interface IAsyncInitialize
{
    /// <summary>Calls back once with the result, success or failure: inside this call when there already is one.</summary>
    void WhenReady(Action<InitializationResult>? callback);
}
