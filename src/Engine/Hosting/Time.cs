namespace PellucorGames.Engine;

/// <summary>The host's clock, as game time (which <see cref="Scale"/> slows or stops) and as real time.</summary>
public static class Time
{
    /// <summary>A stalled frame counts for no more than this, so that animations do not jump to their end.</summary>
    private const double LongestGameFrame = 1 / 3.0;

    private const double LongestUntil = 24 * 60 * 60;

    private static long _start;

    public static float Scale { get; set; } = 1;
    public static long FrameCount { get; private set; }

    /// <summary>Seconds of game time that this frame took.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Seconds of game time from the start to this frame.</summary>
    public static double Now { get; private set; }

    /// <summary>Seconds of real time from the start to this frame.</summary>
    public static double RealNow { get; private set; }

    public static DateTime UtcNow => App.Host.Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => App.Host.Clock.GetLocalNow().DateTime;

    internal static void Start() => _start = App.Host.Clock.GetTimestamp();

    /// <summary>
    /// How long from this moment, not from the frame's start, until real time reaches <paramref name="realTime"/>: nothing
    /// when it has, and at most a day, which keeps a wait of any length a span that every host can add.
    /// </summary>
    internal static TimeSpan Until(double realTime) =>
        TimeSpan.FromSeconds(Math.Clamp(realTime - App.Host.Clock.GetElapsedTime(_start).TotalSeconds, 0, LongestUntil));

    internal static void Advance(bool gameRuns)
    {
        double realNow = App.Host.Clock.GetElapsedTime(_start).TotalSeconds;
        double gameDelta = gameRuns ? Math.Min(realNow - RealNow, LongestGameFrame) * Scale : 0;
        RealDelta = (float)(realNow - RealNow);
        RealNow = realNow;
        Delta = (float)gameDelta;
        Now += gameDelta;
        FrameCount++;
    }
}
