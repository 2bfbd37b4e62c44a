using System.Globalization;

namespace Smudge.Trials;

/// <summary>Seeded random taps, drags, focus and network changes: no exception, and never a screen with no way on.</summary>
internal static class MonkeyTrial
{
    private const int Runs = 20;

    public static int Run(int events)
    {
        var seeds = Enumerable.Range(1, Runs).ToList();
        var results = Trial.RunAll(seeds, (seed, _) => new Launch("monkey", Trial.NewFolder($"monkey-{seed}"))
        {
            Seed = seed,
            Extra = [$"{seed}", $"{events / Runs}"],
            TimeoutSeconds = 280,
        });
        // A launch that never printed the word counts as 0 here, so one that hung early does not
        // stop the sums; its fault still reaches the summary.
        double longest = results.Max(result => double.Parse(result.Outcome.Value("longest") ?? "0", CultureInfo.InvariantCulture));
        int levels = results.Sum(result => int.Parse(result.Outcome.Value("levels") ?? "0", CultureInfo.InvariantCulture));
        double seconds = results.Sum(result => double.Parse(result.Outcome.Value("seconds") ?? "0", CultureInfo.InvariantCulture));
        // Integer division drops any remainder, so the total is multiplied back from the share:
        // 110 events give 5 a seed and 100 in all.
        Console.WriteLine($"monkey: {events / Runs * Runs} events over {Runs} seeds, {seconds / 3600:0.0} hours of game time, " +
            $"{levels} levels won; the longest time with no way on {longest:0.0} s");
        int code = Trial.Summary("monkey", results, (_, outcome) => outcome.Fault ?? outcome.Value("nowayon"));
        // The single | runs both passes even if the first fails, and keeps the code nonzero if any
        // pass failed. With 100,000 events each of these launches gets 2,500.
        code |= WithTroubleInPlay(events / Runs / 2) | InOtherWindows(events / Runs / 2);
        Trial.Clean();
        return code;
    }

    /// <summary>The same in windows of other shapes and sizes, where a pop-up's controls could fall outside.</summary>
    private static int InOtherWindows(int events)
    {
        // The child splits each size at the x into width and height. They include shapes five
        // times as wide as tall and the reverse.
        string[] sizes = ["1920x1080", "2000x400", "90x90", "400x2000"];
        var results = Trial.RunAll(sizes, (size, index) => new Launch("monkey", Trial.NewFolder($"window-{index}"))
        {
            Seed = 200 + index,
            Size = size,
            Extra = [$"{200 + index}", $"{events}"],
            TimeoutSeconds = 280,
        });
        double longest = results.Max(result => double.Parse(result.Outcome.Value("longest") ?? "0", CultureInfo.InvariantCulture));
        Console.WriteLine($"monkey in other windows: {string.Join(", ", sizes)}, {events} events each; the longest time with no way on {longest:0.0} s");
        return Trial.Summary("monkey in other windows", results, (_, outcome) => outcome.Fault ?? outcome.Value("nowayon"));
    }

    /// <summary>The same, with one stand-in turned to failing, hanging or slow a quarter of the way in.</summary>
    private static int WithTroubleInPlay(int events)
    {
        // Pairs each of the six names with each of three modes: 18 turns, such as store:Fail, with
        // one launch apiece. The turn travels as the child's third extra argument.
        var turns = StandInModes.Names.SelectMany(_ => (string[])["Fail", "Hang", "Slow"], (name, mode) => $"{name}:{mode}").ToList();
        var results = Trial.RunAll(turns, (turn, index) => new Launch("monkey", Trial.NewFolder($"trouble-{index}"))
        {
            Seed = 100 + index,
            Extra = [$"{100 + index}", $"{events}", turn],
            TimeoutSeconds = 280,
        });
        double longest = results.Max(result => double.Parse(result.Outcome.Value("longest") ?? "0", CultureInfo.InvariantCulture));
        Console.WriteLine($"monkey with trouble in play: {turns.Count} runs of {events} events; the longest time with no way on {longest:0.0} s");
        return Trial.Summary("monkey with trouble in play", results, (_, outcome) => outcome.Fault ?? outcome.Value("nowayon"));
    }
}
