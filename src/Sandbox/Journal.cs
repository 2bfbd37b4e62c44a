using System.Collections.Concurrent;

namespace PellucorGames.Sandbox;

/// <summary>
/// One line for each call that reached an outside SDK. A call is taken at once and its line written on a worker, in the
/// order of the calls. Safe from any thread.
/// </summary>
public static class Journal
{
    public const string Path = "sandbox/events.jsonl";

    private static readonly RollingFile File = new(Path, mostBytes: 4_000_000);
    private static readonly ConcurrentQueue<Call> Pending = new();
    private static readonly Lock Writing = new();
    private static int _isAsked;

    /// <summary>
    /// Takes the call's time and arguments now; the line follows later. The arguments are written as they are then, so
    /// pass nothing that changes or is lazy: copy a collection at the call.
    /// </summary>
    public static void Record(string sdk, string call, object? args)
    {
        Pending.Enqueue(new Call(Time.UtcNow, sdk, call, args));
        if (Interlocked.Exchange(ref _isAsked, 1) == 0)
            App.RunOnWorker(Flush);
    }

    /// <summary>Writes every line still pending before it returns, as the game quits and before the file is read.</summary>
    public static void Flush()
    {
        lock (Writing)
        {
            // Given up before the queue is emptied, so that a call taken meanwhile asks a worker of its own.
            Volatile.Write(ref _isAsked, 0);
            while (Pending.TryDequeue(out var made))
                File.AppendLine(Json.Write(new { time = made.Time, sdk = made.Sdk, call = made.Name, args = made.Args ?? new { } }));
        }
    }

    private sealed record Call(DateTime Time, string Sdk, string Name, object? Args);
}
