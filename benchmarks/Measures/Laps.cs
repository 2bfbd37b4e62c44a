using PellucorGames.Engine.Headless;
using Smudge.Levels;
using Smudge.Workshop.Levels;

namespace Smudge.Benchmarks.Measures;

/// <summary>
/// Plays every level in order through its stored solution, laps over, as a player would: each celebration is timed
/// frame by frame, then Next is pressed and the frames until the new level's first are counted. After each lap the
/// process's memory is read. Arguments: width, height, laps, and how many levels a lap plays (without: all).
/// </summary>
internal static class Laps
{
    private const double FrameMs = 1000 / 60.0;
    private const double CelebrationLimit = 15;
    private const double AdLimit = 60;

    public static void Run(string[] args)
    {
        int laps = int.Parse(args[2]);
        int count = args.Length > 3 ? int.Parse(args[3]) : int.MaxValue;
        List<double> celebration = [];
        double slowestNext = 0;
        string slowest = "";
        GameBench.Run(GameBench.ParseSize(args[0], args[1]), player =>
        {
            var ids = LevelShelf.Ids.Take(count).ToList();
            for (int lap = 1; lap <= laps; lap++)
            {
                player.PutOnBench(ids[0]);
                for (int i = 0; i < ids.Count; i++)
                {
                    celebration.AddRange(Celebrate(player));
                    if (i + 1 == ids.Count)
                        break;

                    double frames = PressNext(player);
                    if (frames > slowestNext)
                        (slowestNext, slowest) = (frames, ids[i + 1]);
                }

                Figures.Put($"memory{lap}", MemoryAfterCollecting());
            }
        });

        Figures.Put("celebration", Figures.Percentile(celebration, 0.99));
        Figures.Put("worst", celebration.Max());
        Figures.Put("next", slowestNext);
        Figures.Note("slowest", slowest);
    }

    /// <summary>Solves the level, and times every frame from the winning stroke until Next can be pressed.</summary>
    private static List<double> Celebrate(Player player)
    {
        player.WaitUntil(() => !player.IsVisible("fullScreenAd"), AdLimit, "the test ad to close");
        var level = player.CurrentLevel();
        while (!level.isCompleted)
        {
            player.PassStage();
            if (!level.isCompleted)
                player.Wait(3);
        }

        List<double> frames = [];
        for (double waited = 0; !CanPressNext(player); waited += HeadlessHost.FrameSeconds)
        {
            if (waited > CelebrationLimit)
                throw new PlayerException($"Next is not shown after \"{level.Owner.Name}\".");

            // A pop-up that was due after the win, such as the star prompt, is closed as a player would close it.
            // A test ad that closes by itself is the ad network's time, and its frames are not counted either.
            if (player.IsVisible("closeButton") && Player.CanBeTapped(player.Find("closeButton")))
                player.Tap("closeButton");
            else if (player.IsVisible("fullScreenAd"))
                player.Frames();
            else
                frames.Add(player.TimedFrame());
        }

        return frames;
    }

    private static bool CanPressNext(Player player) =>
        !player.IsVisible("fullScreenAd") && player.IsVisible("nextLevelButton") && Player.CanBeTapped(player.Find("nextLevelButton"));

    /// <summary>
    /// Presses Next and counts, in frames at 60 Hz, the time until a frame shows the new level: a frame takes its 1/60 s,
    /// or longer when its work does. A test ad that opens over the press takes it, as it would a player's: once the ad has
    /// closed by itself, Next is pressed again and counted afresh.
    /// </summary>
    private static double PressNext(Player player)
    {
        var before = player.CurrentLevel();
        for (double waited = 0; waited < AdLimit; waited += HeadlessHost.FrameSeconds)
        {
            if (player.IsVisible("fullScreenAd") || !CanPressNext(player))
            {
                player.Frames();
                continue;
            }

            var at = Screen.ToPixels(player.Find("nextLevelButton").CanvasRect.Center());
            player.Send(new(HostEventKind.PointerDown) { Position = at });
            double frames = Math.Max(FrameMs, player.TimedSend(new(HostEventKind.PointerUp) { Position = at })) / FrameMs;
            for (; frames < AdLimit * 60; frames += Math.Max(FrameMs, player.TimedFrame()) / FrameMs)
            {
                if (Stage.Find<Level>() is { isCompleted: false } level && level != before)
                    return frames;
                if (player.IsVisible("fullScreenAd"))
                    break;
            }
        }

        throw new PlayerException($"No new level after \"{before.Owner.Name}\".");
    }

    private static double MemoryAfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet;
    }
}
