using Utilities;

namespace PellucorGames.Toolwick;

/// <summary>A component singleton with an unguarded start. Waiters hear its first result; its state follows every one.</summary>
public abstract class AsyncSingletonBehaviour<T> : SingletonBehaviour<T>, IAsyncInitialize
    where T : AsyncSingletonBehaviour<T>, new()
{
    private readonly Outcome _outcome = new();

    /// <summary>True once there is a result, success or failure.</summary>
    public bool IsReady => _outcome.IsReported;

    public Subject<InitializationResult> State => _outcome.State;

    public void Initialize() => Initialize(SetState);

    public void WhenReady(Action<InitializationResult>? callback) => _outcome.WhenReady(callback);

    public void WhenInitialized(Action? callback) => _outcome.WhenInitialized(callback);

    public void WhenFailedToInitialize(Action? callback) => _outcome.WhenFailedToInitialize(callback);

    protected abstract void Initialize(Action<InitializationResult> setResult);

    private void SetState(InitializationResult result)
    {
        if (!_outcome.TryReport(result))
            State.Value = result;
    }
}
