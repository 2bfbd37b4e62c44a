using System.Runtime.CompilerServices;

namespace PellucorGames.Sandbox;

/// <summary>What every stand-in shares: its behaviour, the journal, late answers, and state that outlives a launch.</summary>
/// <param name="name">Names its section of the behaviour file, its journal lines and its state file.</param>
public abstract class StandIn<TBehaviour>(string name, Behaviours behaviours) where TBehaviour : Behaviour, new()
{
    private readonly Lock _stateLock = new();
    private long _stateTurns;
    private long _stateWritten;

    /// <summary>May be changed while the game runs.</summary>
    public TBehaviour Behaviour { get; } = behaviours.Section<TBehaviour>(name);

    protected bool IsFailing => Behaviour.Mode == Mode.Fail;

    /// <summary>Whether a call that needs the vendor's servers fails.</summary>
    protected bool IsUnreachable => IsFailing || !Network.IsOnline;

    private string StateFile => $"sandbox/{name}.json";

    /// <summary>Journals the calling method. Pass secrets through <see cref="Secret.Mask"/>, and collections as copies.</summary>
    protected void Record(object? args = null, [CallerMemberName] string call = "") => Journal.Record(name, call, args);

    /// <summary>Runs <paramref name="answer"/> on the main thread after the delay, or never. Safe from any thread.</summary>
    protected void Answer(Action answer, double extraDelay = 0)
    {
        if (!App.IsMainThread)
            App.Post(() => Answer(answer, extraDelay));
        else if (Behaviour.Mode != Mode.Hang)
            DelayedCall.AfterRealTime(extraDelay + (Behaviour.Mode == Mode.Slow ? Behaviour.SlowDelay : Behaviour.Delay), answer);
    }

    /// <summary>As <see cref="Answer"/>, for the callbacks that the real SDK makes from a thread of its own.</summary>
    protected void AnswerOnWorker(Action answer, double extraDelay = 0) => Answer(() => App.RunOnWorker(answer), extraDelay);

    /// <summary>As <see cref="Answer"/>, for the calls that return a task. An exception faults the task.</summary>
    protected Task<T> AnswerAsync<T>(Func<T> answer)
    {
        var source = new TaskCompletionSource<T>();
        Answer(() =>
        {
            try
            {
                source.SetResult(answer());
            }
            catch (Exception exception)
            {
                source.TrySetException(exception);
            }
        });
        return source.Task;
    }

    /// <summary>What the last <see cref="SaveState"/> stored, or a new state when that is missing or damaged.</summary>
    protected TState LoadState<TState>() where TState : new()
    {
        try
        {
            if (Json.TryParse<TState>(DataFolder.ReadText(StateFile), out var state))
                return state;
        }
        catch (IOException exception)
        {
            Log.Warning($"{StateFile} cannot be read: {exception.Message}");
        }

        return new TState();
    }

    protected bool SaveState<TState>(TState state) => WriteInTurn(Json.Write(state), Interlocked.Increment(ref _stateTurns));

    /// <summary>
    /// As <see cref="SaveState"/>, for the calls that the real SDK hands to the system and returns from at once: the state
    /// is taken now and written on a worker.
    /// </summary>
    protected void SaveStateInBackground<TState>(TState state)
    {
        string text = Json.Write(state);
        long turn = Interlocked.Increment(ref _stateTurns);
        App.RunOnWorker(() => WriteInTurn(text, turn));
    }

    /// <summary>Writes the state unless a newer one is already on disk.</summary>
    private bool WriteInTurn(string text, long turn)
    {
        lock (_stateLock)
        {
            if (turn < _stateWritten)
                return true;
            _stateWritten = turn;
            return Write(text);
        }
    }

    private bool Write(string text)
    {
        try
        {
            DataFolder.Write(StateFile, text);
            return true;
        }
        catch (IOException exception)
        {
            Log.Warning($"{StateFile} cannot be written: {exception.Message}");
            return false;
        }
    }
}
