/*
 * Opens two pop-ups and then the wheel on one level, spins it, and reports the 99th percentile and
 * worst of the pooled frame times. Run drives the player through the taps in order, while
 * TapAndTime supplies the timings; closing and settling frames stay out of them.
 */
using PellucorGames.Engine.Headless;
using Smudge.Workshop.Levels;

namespace Smudge.Benchmarks.Measures;

/// <summary>The heaviest screens but the celebration (see <see cref="Laps"/>): pop-ups opening, and the wheel opening and turning.</summary>
internal static class Screens
{
    private const double OpeningSeconds = 0.75;
    private const double SpinSeconds = 5.5;

    public static void Run(string[] args)
    {
        List<double> frames = [];
        GameBench.Run(GameBench.ParseSize(args[0], args[1]), player =>
        {
            player.PutOnBench(LevelShelf.Ids[3]);
            player.Skip(20);
            player.Frames(10);

            foreach (var (open, close) in new[] { ("shopButton", "shopPanel/closeButton"), ("erasePanelButton", "ereaserPanel/closeButton") })
            {
                frames.AddRange(TapAndTime(player, open, OpeningSeconds));
                player.Skip(1);
                player.Tap(close);
                player.Skip(2);
            }

            Preferences.SetInt("FreeSpin", 1);
            frames.AddRange(TapAndTime(player, "wheelButton", OpeningSeconds));
            player.Skip(1);
            frames.AddRange(TapAndTime(player, "spinButton", SpinSeconds));
        });

        // The spin weighs most here: 5.5 s of frames beside three openings of 0.75 s, about 71% of
        // the pool.
        Figures.Put("p99", Figures.Percentile(frames, 0.99));
        Figures.Put("worst", frames.Max());
    }

    /// <summary>Taps through real hit-testing and times the frames of the lift and those that follow.</summary>
    public static List<double> TapAndTime(Player player, string name, double seconds)
    {
        player.WaitFor(name);
        var at = Screen.ToPixels(player.Find(name).CanvasRect.Center());
        // The press goes untimed; only the lift and what follows it are measured.
        player.Send(new(HostEventKind.PointerDown) { Position = at });
        List<double> frames = [player.TimedSend(new(HostEventKind.PointerUp) { Position = at })];
        // Counts simulated time by the host's frame step, so slow frames do not shorten the
        // sample.
        for (double waited = 0; waited < seconds; waited += HeadlessHost.FrameSeconds)
            frames.Add(player.TimedFrame());
        return frames;
    }
}
