using System.Diagnostics;
using PellucorGames.CoffraModule;
using PellucorGames.Engine.Headless;
using PellucorGames.Sandbox.Store;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Store;
using Smudge.Hints;
using Smudge.Levels;
using Smudge.Workshop.Levels;

namespace Smudge.Trials;

/// <summary>What a child launch does on the headless host, by name. Each reports in lines of a word and a value.</summary>
internal static class Bodies
{
    public static Action<Player, string[]> Named(string name) => name switch
    {
        "boot" => Boot,
        "play" => Play,
        "check" => Check,
        "monkey" => Monkey,
        "prepare" => Prepare,
        _ => throw new LaunchException($"There is no body \"{name}\".", LaunchException.BadOption),
    };

    /// <summary>Reaches a level, with the network going at one step of the boot chain: "blip" for three seconds, "gone" for good, "back" after an offline start.</summary>
    private static void Boot(Player player, string[] extra)
    {
        string step = extra.ElementAtOrDefault(0) ?? "none";
        string how = extra.ElementAtOrDefault(1) ?? "blip";
        var reached = BootSteps.Watch();
        double? back = null;
        bool done = false;
        ReachLevel(player, 180, () =>
        {
            if (!done && reached.Contains(step))
            {
                done = true;
                Network.ForcedOffline = how != "back";
                back = how == "blip" ? Time.RealNow + 3 : null;
            }

            if (Time.RealNow >= back)
                (Network.ForcedOffline, back) = (false, null);
        }, reached);
        player.Wait(5);
        Report.Line($"stayed {(Stage.Find<Level>() is not null ? "yes" : "no")}");
    }

    /// <summary>Plays on at the pace of a real window, buying hints now and then, until it is killed.</summary>
    private static void Play(Player player, string[] extra)
    {
        var random = new Random(int.Parse(extra[0]));
        new SceneObject("[Pace]").Add<Pace>().Owner.SurviveSceneLoads();
        ReachLevel(player, 180);
        Report.Line($"progress {Preferences.GetInt(LevelProgress.CountKey)}");
        player.WaitUntil(() => Coffra.Instance.Ready, 30, "the store");
        while (!App.IsQuitting)
        {
            if (random.Next(3) == 0)
                Buy(player, "hints_10");
            player.WaitForLevel(60);
            player.Solve();
            player.WaitUntil(() => TapIfShown(player, "nextLevelButton") || CloseAPopup(player), 60, "the next level");
        }
    }

    /// <summary>Reaches a level after a crash, and tells what survived it.</summary>
    private static void Check(Player player, string[] extra)
    {
        ReachLevel(player, 180);
        player.WaitUntil(() => Coffra.Instance.Ready, 30, "the store");
        player.Wait(3);
        var orders = ((StoreStandIn)Sdk.Of<IStoreSdk>()).Orders;
        Report.Line($"progress {Preferences.GetInt(LevelProgress.CountKey)}");
        Report.Line($"hints {HintStock.Count}");
        Report.Line($"paid {orders.Count(order => order.Status == OrderStatus.Paid)}");
        Report.Line($"completed {orders.Count(order => order.Status == OrderStatus.Completed && order.StoreId == "hints_10")}");
    }

    /// <summary>Agrees, buys, wins a level and saves: a data folder with something in each store.</summary>
    private static void Prepare(Player player, string[] extra)
    {
        ReachLevel(player, 180);
        player.WaitUntil(() => Coffra.Instance.Ready, 30, "the store");
        Buy(player, "hints_10");
        Buy(player, "no_ads");
        player.Solve();
        player.WaitUntil(() => TapIfShown(player, "nextLevelButton") || CloseAPopup(player), 60, "the next level");
        player.WaitForLevel(60);
        player.Wait(3);
        Preferences.Save();
    }

    /// <summary>Seeded random taps, drags, focus and network changes; reports the longest time without a way on.</summary>
    private static void Monkey(Player player, string[] extra)
    {
        var random = new Random(int.Parse(extra[0]));
        int events = int.Parse(extra[1]);
        ReachLevel(player, 180);
        double since = Time.RealNow, longest = 0;
        int refused = 0;
        string[] turn = extra.ElementAtOrDefault(2)?.Split(':') ?? [];
        for (int done = 0; done < events && !App.IsQuitting; done++)
        {
            if (done == events / 4 && turn is [var name, var mode])
                StandInModes.Turn(name, Enum.Parse<PellucorGames.Sandbox.Mode>(mode));

            try
            {
                RandomHands.Act(player, random);
            }
            catch (PlayerException)
            {
                refused++;
            }

            if (WayOn.Exists())
                since = Time.RealNow;
            longest = Math.Max(longest, Time.RealNow - since);
            if (Time.RealNow - since > 60)
            {
                Report.Line($"nowayon {player.DescribeTree().ReplaceLineEndings(" | ")}");
                break;
            }
        }

        Network.ForcedOffline = false;
        Report.Line($"longest {longest:0.0}");
        Report.Line($"levels {Preferences.GetInt(LevelProgress.CountKey)}");
        Report.Line($"seconds {Time.RealNow:0}");
        Report.Line($"refused {refused}");
    }

    /// <summary>Agrees to data use when asked, and waits for a level that can be played.</summary>
    private static void ReachLevel(Player player, double atMost, Action? eachFrame = null, HashSet<string>? steps = null)
    {
        double start = Time.RealNow;
        try
        {
            player.WaitUntil(() =>
            {
                eachFrame?.Invoke();
                TapIfShown(player, "okButton");
                return Stage.Find<Level>() is { isCompleted: false };
            }, atMost, "a level");
        }
        catch (PlayerException) when (steps is not null)
        {
            throw new PlayerException($"no level; the boot chain reached {BootSteps.Names.Last(steps.Contains)}");
        }

        Report.Line($"level {player.CurrentLevel().Owner.Name} {Time.RealNow - start:0.0}");
    }

    private static void Buy(Player player, string product)
    {
        if (!Coffra.TryPurchase(product))
            return;
        player.WaitFor("storeSheet/buyButton", 10);
        player.Tap("storeSheet/buyButton");
        player.Wait(0.3);
    }

    private static bool TapIfShown(Player player, string name)
    {
        if (!WayOn.Tappable().Any(target => target.Name == name))
            return false;
        player.Tap(name);
        return true;
    }

    private static bool CloseAPopup(Player player) =>
        TapIfShown(player, "closeButton") || TapIfShown(player, "noThanksButton") || TapIfShown(player, "laterButton");

    /// <summary>Holds each frame back to the pace of the wall clock, as a window's frames are, and tells of progress at once.</summary>
    private sealed class Pace : Component
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private long _frames;
        private int _progress = Preferences.GetInt(LevelProgress.CountKey);

        protected override void OnFrame()
        {
            if (Preferences.GetInt(LevelProgress.CountKey) is var progress && progress != _progress)
                Report.Line($"progress {_progress = progress}");

            double ahead = (++_frames * HeadlessHost.FrameSeconds) - _clock.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }
}
