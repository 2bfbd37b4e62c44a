namespace Smudge.Benchmarks.Measures;

/// <summary>
/// The floor: the least that any frame costs, copying one whole frame of pixels and presenting it. In a real window when
/// there is a display; the copy into memory alone is measured too, which is all that the headless host does.
/// </summary>
internal static class Floor
{
    private const int Frames = 300;

    public static void Run(string[] args)
    {
        var size = GameBench.ParseSize(args[0], args[1]);
        var frame = new byte[size.Width * size.Height * 4];
        new Random(1).NextBytes(frame);
        var memory = new byte[frame.Length];
        Figures.Put("memory", Time(() => frame.CopyTo(memory)));

        using var window = WindowBench.Open(size);
        if (window is null)
            return;

        Figures.Put("window", Time(() =>
        {
            window.Present(frame);
            window.Pump();
        }, wall: true));
    }

    /// <summary>The median, in milliseconds; in wall time where another process (the display server) shares the work.</summary>
    private static double Time(Action copy, bool wall = false)
    {
        List<double> times = [];
        for (int i = 0; i < Frames; i++)
        {
            double start = wall ? Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency : ThreadClock.Now;
            copy();
            double end = wall ? Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency : ThreadClock.Now;
            times.Add(end - start);
        }

        return Figures.Median(times);
    }
}
