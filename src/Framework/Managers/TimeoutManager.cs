namespace PellucorGames.Toolwick.Managers;

/// <summary>Named real-time deadlines ("contexts") that several parties can wait on. Main thread only.</summary>
public sealed class TimeoutManager : SingletonBehaviour<TimeoutManager>
{
    /// <summary>Seconds of a context that its first listener creates.</summary>
    public const int DefaultTimeout = 10;

    /// <summary>The one deadline that everything which starts up shares.</summary>
    public const string InitializationContext = nameof(InitializationContext);

    private readonly Dictionary<string, TimeoutContext> _contexts = [];

    /// <summary>Arms the context. Timers that already run for it go on, so it expires at the earliest of them.</summary>
    public void CreateContext(string context, float timeoutIn)
    {
        if (!_contexts.TryGetValue(context, out var state))
            _contexts[context] = state = new TimeoutContext();
        state.TimedOut = false;
        StartRoutine(Expire(state, timeoutIn));
    }

    /// <summary>Calls back once at the next expiry, however often the callback is registered; at once when it is past.</summary>
    public void StartListeningForTimeout(string context, Action callback)
    {
        if (!_contexts.ContainsKey(context))
            CreateContext(context, DefaultTimeout);

        var state = _contexts[context];
        if (state.TimedOut)
            callback();
        else
            state.Waiting = state.Waiting - callback + callback;
    }

    public void StopListeningForTimeout(string context, Action callback) =>
        _contexts.GetValueOrDefault(context)?.Waiting -= callback;

    private static IEnumerator<Wait> Expire(TimeoutContext state, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        var due = state.Waiting;
        (state.TimedOut, state.Waiting) = (true, null);
        Guard.RunEach(due);
    }

    private sealed class TimeoutContext
    {
        public bool TimedOut { get; set; }
        public Action? Waiting { get; set; }
    }
}
