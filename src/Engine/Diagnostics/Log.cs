namespace PellucorGames.Engine;

/// <summary>The console log: kept in memory for the debug console and written to <c>logs/</c>. Safe from any thread.</summary>
public static class Log
{
    private const int RecentLimit = 500;

    private static readonly Queue<LogEntry> RecentEntries = new();
    private static RollingFile? _file;

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static IReadOnlyList<LogEntry> Recent
    {
        get
        {
            lock (RecentEntries)
                return [.. RecentEntries];
        }
    }

    public static void Info(string message, object? context = null) => Write(new(LogLevel.Info, message, context));

    public static void Warning(string message, object? context = null) => Write(new(LogLevel.Warning, message, context));

    public static void Error(string message, object? context = null) => Write(new(LogLevel.Error, message, context));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new(LogLevel.Exception, exception.ToString(), context));

    internal static void OpenFile() => _file = new RollingFile("logs/console.log");

    /// <summary>Writes out the lines that still wait for the file, before it returns: as the program ends.</summary>
    public static void Flush() => _file?.Flush();

    private static void Write(LogEntry entry)
    {
        lock (RecentEntries)
        {
            if (RecentEntries.Count == RecentLimit)
                RecentEntries.Dequeue();
            RecentEntries.Enqueue(entry);
        }

        _file?.AppendLine($"{Time.UtcNow:O} {entry.Level} {entry.Message.ReplaceLineEndings("\n    ")}");
        Written?.Invoke(entry);
    }
}
