namespace PellucorGames.Engine;

/// <summary>What a routine yields. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    /// <summary>Keeps rounding from making a wait of a whole number of frames one frame longer.</summary>
    private const double Slack = 1e-4;

    public static Wait NextFrame => default;

    internal bool IsOver => Time.Now >= GameDeadline && Time.RealNow >= RealDeadline && (Condition?.Invoke() ?? true);

    /// <summary>The real time at which a real-time wait falls due; infinity for every other wait.</summary>
    internal double RealDue => RealDeadline > 0 ? RealDeadline : double.PositiveInfinity;

    private double GameDeadline { get; init; }
    private double RealDeadline { get; init; }
    private Func<bool>? Condition { get; init; }

    /// <summary>Game time, which stands still while <see cref="Time.Scale"/> is 0.</summary>
    public static Wait Seconds(double seconds) => new() { GameDeadline = Deadline(Time.Now, seconds) };

    public static Wait RealSeconds(double seconds) => new() { RealDeadline = Deadline(Time.RealNow, seconds) };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(IPending pending) => Until(() => pending.IsDone);

    private static double Deadline(double now, double seconds) => seconds > 0 ? now + seconds - Slack : 0;
}
