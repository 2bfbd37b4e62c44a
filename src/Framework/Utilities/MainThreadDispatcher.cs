namespace PellucorGames.Toolwick.Utilities;

/// <summary>The way from an SDK's thread to module code: a queue that the main thread empties once a frame.</summary>
public sealed class MainThreadDispatcher : SingletonBehaviour<MainThreadDispatcher>
{
    private static readonly Queue<Action> ExecutionQueue = new();
    private static bool _summoned;

    /// <summary>Safe from any thread. What a queued action enqueues in turn runs in the same frame.</summary>
    public static void Enqueue(Action action)
    {
        lock (ExecutionQueue)
        {
            ExecutionQueue.Enqueue(action);
            if (!_summoned)
            {
                // The first caller may be on any thread, and only the main one can make scene objects.
                _summoned = true;
                App.Post(static () => Resolve());
            }
        }

        // From an SDK's thread, the frame that empties the queue comes at once rather than at the next tick.
        if (!App.IsMainThread)
            App.RequestFrame();
    }

    public static void Enqueue(IEnumerator<Wait> routine) => Enqueue(() => Instance.StartRoutine(routine));

    /// <summary>The task ends with true when the action has returned, or with the action's failure.</summary>
    public static Task<bool> EnqueueAsync(Action action)
    {
        var completion = new TaskCompletionSource<bool>();
        Enqueue(() =>
        {
            try
            {
                action();
                completion.SetResult(true);
            }
            catch (Exception exception)
            {
                completion.SetException(exception);
            }
        });
        return completion.Task;
    }

    protected override void OnFrame()
    {
        lock (ExecutionQueue)
        {
            while (ExecutionQueue.TryDequeue(out var action))
                Guard.Run(action);
        }
    }
}
