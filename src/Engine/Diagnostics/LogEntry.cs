namespace PellucorGames.Engine;

/// <summary>One line of the console log, with the object that it is about, if any.</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context = null);

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
