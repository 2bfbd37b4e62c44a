using System.Runtime.CompilerServices;

namespace PellucorGames.Sandbox;

/// <summary>What every stand-in shares: its behaviour, the journal, late answers, and state that outlives a launch.</summary>
/// <param name="name">Names its section of the behaviour file, its journal lines and its state file.</param>
public abstract class StandIn<TBehaviour>(string name, Behaviours behaviours) where TBehaviour : Behaviour, new()
{
    /// <summary>May be changed while the game runs.</summary>
    public TBehaviour Behaviour { get; } = behaviours.Section<TBehaviour>(name);

    protected bool IsFailing => Behaviour.Mode == Mode.Fail;

    /// <summary>Whether a call that needs the vendor's servers fails.</summary>
    protected bool IsUnreachable => IsFailing || !Network.IsOnline;

    private string StateFile => $"sandbox/{name}.json";

    /// <summary>Journals the calling method. Pass secrets through <see cref="Secret.Mask"/>.</summary>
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

    protected bool SaveState<TState>(TState state)
    {
        try
        {
            DataFolder.Write(StateFile, Json.Write(state));
            return true;
        }
        catch (IOException exception)
        {
            Log.Warning($"{StateFile} cannot be written: {exception.Message}");
            return false;
        }
    }
}
