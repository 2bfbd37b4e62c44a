using System.Globalization;

namespace PellucorGames.Toolwick;

/// <summary>Writes "[PREFIX] message" and the application's identifier to the console, for the levels in its mask.</summary>
/// <remarks>With values, the message is a composite format that is filled in only when the line is written.</remarks>
public sealed class Logger
{
    /// <summary>When set, <see cref="Flags"/> is read from it at every call.</summary>
    public Func<LogFlags>? FlagsGetter { get; set; }

    public LogFlags Flags { get; set; }
    public string? Prefix { get; set; }

    public void Debug(string message, params ReadOnlySpan<object?> values) => Debug(null, message, values);

    public void Info(string message, params ReadOnlySpan<object?> values) => Info(null, message, values);

    public void Warning(string message, params ReadOnlySpan<object?> values) => Warning(null, message, values);

    public void Error(string message, params ReadOnlySpan<object?> values) => Error(null, message, values);

    public void Debug(SceneObject? context, string message, params ReadOnlySpan<object?> values) =>
        Write(LogFlags.Debug, Log.Info, context, message, values);

    public void Info(SceneObject? context, string message, params ReadOnlySpan<object?> values) =>
        Write(LogFlags.Info, Log.Info, context, message, values);

    public void Warning(SceneObject? context, string message, params ReadOnlySpan<object?> values) =>
        Write(LogFlags.Warning, Log.Warning, context, message, values);

    public void Error(SceneObject? context, string message, params ReadOnlySpan<object?> values) =>
        Write(LogFlags.Error, Log.Error, context, message, values);

    private static string Format(string message, ReadOnlySpan<object?> values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, message, values);
        }
        catch (FormatException)
        {
            return $"{message} ({string.Join(", ", values)})";
        }
    }

    private void Write(
        LogFlags level, Action<string, object?> write, object? context, string message, ReadOnlySpan<object?> values)
    {
        if (FlagsGetter is not null)
            Flags = FlagsGetter();
        if ((Flags & Logging.GlobalFlags & level) == 0)
            return;

        string owner = string.IsNullOrWhiteSpace(Prefix) ? "" : $"[{Prefix.ToUpperInvariant()}] ";
        string app = $"\n[{App.Identity.Identifier}]";
        write(values.IsEmpty ? owner + message + app : $"{owner}{Format(message, values)}{app} ", context);
    }
}
