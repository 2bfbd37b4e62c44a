using System.Collections.Concurrent;

namespace PellucorGames.Engine;

/// <summary>Brings posted work, and with it every <c>await</c>, back to the main thread.</summary>
/// <param name="posted">Called after each post, on the posting thread.</param>
internal sealed class MainThreadContext(Action posted) : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _posted = new();

    public void Post(Action action)
    {
        _posted.Enqueue(action);
        posted();
    }

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before the call; what that posts in turn waits for the next call.</summary>
    public void Drain()
    {
        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
            Guard.Run(action);
    }
}
