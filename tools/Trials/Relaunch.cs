using System.Globalization;

namespace Smudge.Trials;

/// <summary>The launch after a kill: it must reach a level, keep the progress made before, and leave no paid purchase without its goods.</summary>
internal sealed class Relaunch
{
    private readonly Outcome _check;

    private Relaunch(Outcome check, int required)
    {
        _check = check;
        Fault = check.Fault
            ?? (!check.ReachedLevel ? "no level after the relaunch"
            : Progress < required ? $"progress {Progress} after the relaunch, {required} before"
            : Paid != 0 ? $"{Paid} paid purchases left without their goods"
            : Hints < 10 * Completed ? $"{Hints} hints for {Completed} packs of 10 bought"
            : null);
    }

    public string? Fault { get; }
    public int Progress => Value("progress");
    public int Completed => Value("completed");

    /// <summary>Seconds from the relaunch to its first level.</summary>
    public double ToLevel => double.Parse(_check.Value("level")?.Split(' ')[1] ?? "0", CultureInfo.InvariantCulture);

    private int Paid => Value("paid");
    private int Hints => Value("hints");

    /// <param name="required">The progress that the relaunch must find.</param>
    public static Relaunch Check(string folder, int seed, int required) =>
        new(new Launch("check", folder) { Seed = seed, TimeoutSeconds = 60 }.Run(), required);

    private int Value(string word) => int.Parse(_check.Value(word) ?? "-1", CultureInfo.InvariantCulture);
}
