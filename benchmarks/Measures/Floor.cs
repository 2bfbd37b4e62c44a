namespace Smudge.Benchmarks.Measures;

/// <summary>
/// The floor: the least that any frame costs, copying one whole frame of pixels and presenting it. In a real window when
/// there is a display; the copy into memory alone is measured too, which is all that the headless host does.
/// </summary>
internal static class Floor
{
    private const int Frames = 200;
    private const int Rounds = 5;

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

    /// <summary>
    /// The least median of a few rounds, in milliseconds: the floor is what a frame costs at the least, and others' work
    /// on the machine only adds to it. In wall time where another process (the display server) shares the work.
    /// </summary>
    private static double Time(Action copy, bool wall = false)
    {
        double least = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            List<double> times = [];
            for (int i = 0; i < Frames; i++)
            {
                double start = wall ? Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency : ThreadClock.Now;
                copy();
                double end = wall ? Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency : ThreadClock.Now;
                times.Add(end - start);
            }

            least = Math.Min(least, Figures.Median(times));
        }

        return least;
    }
}
