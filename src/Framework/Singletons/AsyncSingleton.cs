namespace PellucorGames.Toolwick;

/// <summary>A singleton with an unguarded start, of which only the first result counts.</summary>
public abstract class AsyncSingleton<T> : Singleton<T>, IAsyncInitialize where T : AsyncSingleton<T>, new()
{
    private readonly Outcome _outcome = new();

    /// <summary>True once there is a result, success or failure.</summary>
    public bool IsReady => _outcome.IsReported;

    public InitializationResult State => _outcome.State;

    public void Initialize() => Initialize(result => _outcome.TryReport(result));

    public void WhenReady(Action<InitializationResult>? callback) => _outcome.WhenReady(callback);

    public void WhenInitialized(Action? callback) => _outcome.WhenInitialized(callback);

    public void WhenFailedToInitialize(Action? callback) => _outcome.WhenFailedToInitialize(callback);

    protected abstract void Initialize(Action<InitializationResult> setResult);
}
