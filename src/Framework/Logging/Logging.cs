namespace PellucorGames.Toolwick;

/// <summary>The process-wide mask, and the loggers that are shared by prefix. Main thread only.</summary>
public static class Logging
{
    private static readonly Dictionary<string, Logger> Loggers = [];

    public static LogFlags GlobalFlags { get; private set; } = LogFlags.All;

    public static void SetGlobalFlags(LogFlags globalFlags) => GlobalFlags = globalFlags;

    /// <summary>The shared logger of a prefix. Only the first caller's <paramref name="flagsGetter"/> counts.</summary>
    public static Logger GetLogger(string prefix, Func<LogFlags>? flagsGetter = null)
    {
        if (!Loggers.TryGetValue(prefix, out var logger))
            Loggers[prefix] = logger = new Logger { Prefix = prefix, FlagsGetter = flagsGetter, Flags = LogFlags.All };
        return logger;
    }
}
