using Smudge.Benchmarks.Measures;

namespace Smudge.Benchmarks;

/// <summary>
/// Runs every measure, each in a process of its own and one after another, and prints the table. The floor is the unit
/// of the frame figures: in a real window when a display is found, otherwise the copy into memory alone.
/// </summary>
internal static class Report
{
    private const string Small = "540x960";
    private const string Large = "1080x1920";
    private const int Launches = 5;
    private const double SampleSeconds = 5;
    private const int PreferencePairs = 3;
    private const int FloorProcesses = 3;

    public static int Run(TextWriter output)
    {
        var table = new Table();
        string[] sizes = [Small, Large];
        var floor = sizes.ToDictionary(size => size, size => Floor(table, size));

        Window(table);

        var rub = sizes.ToDictionary(size => size, size => Measure("rub", size).Figure("frame"));
        foreach (string size in sizes)
            table.Add("frame while rubbing, median", size, Ms(rub[size]), $"5 floors ({Ms(5 * floor[size])})", rub[size] / (5 * floor[size]));

        double fourTimes = Measure("rub", Small, "2").Figure("frame") / rub[Small];
        table.Add("stroke on a mask of 4x the area", Small, $"{fourTimes:F2}x", "1.3x", fourTimes / 1.3);

        var laps = Measure("laps", Small, "3");
        var celebrations = new Dictionary<string, Child> { [Small] = laps, [Large] = Measure("laps", Large, "1", "12") };
        foreach (string size in sizes)
        {
            var screens = Measure("screens", size);
            double heaviest = Math.Max(celebrations[size].Figure("celebration"), screens.Figure("p99"));
            double worst = Math.Max(celebrations[size].Figure("worst"), screens.Figure("worst"));
            table.Add("heaviest screen, 99th percentile", size, $"{Ms(heaviest)} (worst frame {Ms(worst)})",
                $"15 floors ({Ms(15 * floor[size])})", heaviest / (15 * floor[size]));
        }

        var idle = Measure("idle", Small);
        table.Add("pointer event to changed pixels", Small, $"{idle.Figure("latency")} frame(s)", "the next frame", idle.Figure("latency"));
        table.Add("Next to the new level's first frame", Small, $"{laps.Figure("next"):F1} frames ({laps.Note("slowest")})",
            "6 frames at 60 Hz", laps.Figure("next") / 6);
        table.Add("managed allocation in a steady frame", Small, $"{idle.Figure("bytes"):F0} B", "1 KB", idle.Figure("bytes") / 1024);
        table.Add("repaints while nothing moves", Small, $"{idle.Figure("idle")} of {idle.Figure("frames")} frames", "none",
            idle.Figure("idle") == 0 ? 0 : double.PositiveInfinity);

        double growth = (laps.Figure("memory3") / laps.Figure("memory1")) - 1;
        table.Add("memory growth, lap 1 to lap 3 of all levels", Small, $"{growth:P1} ({Mb(laps.Figure("memory1"))} to {Mb(laps.Figure("memory3"))})",
            "10 %", growth / 0.10);

        var pairs = Enumerable.Range(0, PreferencePairs).Select(RubWithPreferences).ToList();
        double ratio = Figures.Median(pairs.ConvertAll(pair => pair.Many / pair.Few));
        double many = Figures.Median(pairs.ConvertAll(pair => pair.Many)), few = Figures.Median(pairs.ConvertAll(pair => pair.Few));
        table.Add("rubbing frame, 20,000 preferences over 20", Small, $"{ratio:F2}x ({Ms(many)} and {Ms(few)})", "1.1x", ratio / 1.1);

        table.Note("Game frames run on the headless host, painting through the same path as the window; a frame's cost is the main "
            + "thread's processor time for its logic and its painting. Workers (saving preferences) run beside it and do not count; "
            + "presenting the changed rectangles to a window is not included.");
        table.Note("Rubbing: every level rubbed back and forth with the pointer held down, 24 canvas units a frame. The mask of 4x "
            + "the area is the same levels with the picture scaled 2x. Heaviest screen: every celebration (at 1080x1920 the first "
            + "12 levels'), the shop and eraser pop-ups opening, and the wheel opening and turning.");
        table.Note($"Preferences: {PreferencePairs} pairs of launches, one with 20 stored preferences and one with 20,000, that take "
            + "the levels in turn, one level each, which goes first changing from pair to pair; the figure is the median of the "
            + "pairs' ratios of their median frames, beside the median frames of each kind. Launches taken one after the other "
            + "moved by a tenth or more from pair to pair with the load of the machine.");
        table.Note("Next: every level won through its stored solution, then Next pressed; a frame counts 1/60 s or its work, "
            + "whichever is longer. Repaints: 120 frames on each level at rest, counting those that repaint yet change no pixel.");
        table.Note("Window figures use the desktop host in a real window (DISPLAY): launch is timed from the start of the "
            + "process to its first painted frame with a playable level, the median of five launches of the game and "
            + "five of a bare window, each after one uncounted, taking turns, which goes first changing from pair to "
            + "pair; the game's are a returning player's, and the bare window starts the same runtime, opens a window "
            + "and presents one frame. Memory is the resident set 2 s after the last launch of each; processor use is "
            + "the process's time over 5 s with the level left alone, from 7 s after it is ready (the 5 s before, while "
            + "the runtime recompiles the code that runs most, in brackets), then minimised.");
        table.Print(output);
        return 0;
    }

    /// <summary>
    /// The floor, the least of a few processes: presenting to the display server costs either about its least or twice
    /// that, the same all through one process, and a floor drawn high would loosen every limit drawn from it.
    /// </summary>
    private static double Floor(Table table, string size)
    {
        var floors = Enumerable.Range(0, FloorProcesses).Select(_ => Measure("floor", size)).ToList();
        double memory = floors.Min(floor => floor.Figure("memory"));
        var windows = floors.Select(floor => floor.Figure("window")).Where(window => !double.IsNaN(window)).ToList();
        double window = windows.Count == 0 ? double.NaN : windows.Min();
        table.Unit("floor: copy one frame and present it", size,
            double.IsNaN(window) ? $"{Ms(memory)} in memory; no display" : $"{Ms(window)} ({Ms(memory)} in memory)");
        return double.IsNaN(window) ? memory : window;
    }

    /// <summary>The figures that need a real window: launch, memory and processor use, each against a bare window.</summary>
    private static void Window(Table table)
    {
        if (!WindowBench.DisplayIsFound)
        {
            table.Note("No display was found (DISPLAY is not set): launch, memory and processor use were not taken.");
            foreach (string measure in new[] { "launch to a playable level", "processor use, idling level", "processor use, minimised", "memory" })
                table.Add(measure, Small, "no display", "-", double.NaN);
            return;
        }

        var data = Directory.CreateTempSubdirectory("smudge-bench-window-");
        try
        {
            File.WriteAllText(Path.Join(data.FullName, "preferences.json"), """{ "userConsent": 1 }""");
            void AskProcessorUse(Child child)
            {
                // In the first seconds the runtime recompiles the code that runs most, on a thread of its own: about half
                // of the process's time then. The level is left alone through them, and the figure is taken after.
                double warming = ProcessorShare(child);
                double idle = ProcessorShare(child);
                table.Add("processor use, idling level", Small, $"{idle:P1} of a core ({warming:P1} in the 5 s before)", "15 %", idle / 0.15);
                string how = Minimise(child);
                double minimised = ProcessorShare(child);
                child.Tell("state");
                Thread.Sleep(TimeSpan.FromSeconds(0.5));
                bool isMinimised = child.Note("minimised") == "yes";
                table.Add("processor use, minimised", Small, isMinimised ? $"{minimised:P1} of a core ({how})" : "could not be minimised",
                    "2 %", isMinimised ? minimised / 0.02 : double.NaN);
            }

            // The two take turns, which goes first changing from pair to pair, so that whatever else the machine does
            // meanwhile, and whatever one launch leaves behind for the next, falls on both nearly alike. Each is launched once
            // uncounted first, which makes the game's counted launches a returning player's. Memory is the last counted
            // launch's of each.
            List<(double Time, long Memory)> bareLaunches = [], gameLaunches = [];
            for (int i = -1; i < Launches; i++)
            {
                Action<Child>? ask = i == Launches - 1 ? AskProcessorUse : null;
                bool bareFirst = i % 2 == 0;
                var bareLaunch = bareFirst ? Launch("bare-window") : default;
                var gameLaunch = Launch("window-game", data.FullName, ask);
                if (!bareFirst)
                    bareLaunch = Launch("bare-window");
                if (i < 0)
                    continue;
                bareLaunches.Add(bareLaunch);
                gameLaunches.Add(gameLaunch);
            }

            double bare = Figures.Median(bareLaunches.Select(launch => launch.Time).ToList());
            double game = Figures.Median(gameLaunches.Select(launch => launch.Time).ToList());
            long bareMemory = bareLaunches[^1].Memory, gameMemory = gameLaunches[^1].Memory;

            table.Add("launch to a playable level, consent stored", Small, $"{Ms(game)} (bare window {Ms(bare)})",
                $"3 x bare window ({Ms(3 * bare)})", game / (3 * bare));
            table.Add("memory", Small, $"{Mb(gameMemory)} (bare window {Mb(bareMemory)})", $"2.5 x bare window ({Mb(2.5 * bareMemory)})",
                gameMemory / (2.5 * bareMemory));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>One launch: the time to its ready line, its memory 2 s after it, and whatever else it is then asked.</summary>
    private static (double Time, long Memory) Launch(string measure, string? data = null, Action<Child>? also = null)
    {
        string[] args = data is null ? ["540", "960"] : ["540", "960", data];
        using var child = Child.Start(measure, args);
        if (!child.Ready.Wait(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException($"\"{child.Name}\" was never ready.");
        Thread.Sleep(TimeSpan.FromSeconds(2));
        long memory = child.Memory;
        also?.Invoke(child);
        child.Tell("quit");
        child.WaitForExit();
        return (child.Ready.Result, memory);
    }

    /// <summary>
    /// Minimises the game's window through its window manager; on a bare X server, which has none, marks the window hidden
    /// as a window manager would, with xdotool and xprop when they are installed.
    /// </summary>
    private static string Minimise(Child child)
    {
        child.Tell("minimise");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        child.Tell("state");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        if (child.Note("minimised") == "yes")
            return "by the window manager";

        string? window = Tool("xdotool", "search", "--pid", $"{child.Id}")?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (window is null || Tool("xprop", "-id", window, "-f", "_NET_WM_STATE", "32a", "-set", "_NET_WM_STATE", "_NET_WM_STATE_HIDDEN") is null)
            return "no window manager";

        Thread.Sleep(TimeSpan.FromSeconds(1));
        return "marked hidden with xprop: no window manager";
    }

    /// <summary>Runs a tool and hands back what it printed; null when it is not installed or fails.</summary>
    private static string? Tool(string name, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
            args.ToList().ForEach(start.ArgumentList.Add);
            using var tool = Process.Start(start)!;
            string output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return tool.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>The share of one core that the process takes over a few seconds.</summary>
    private static double ProcessorShare(Child child)
    {
        var before = child.ProcessorTime;
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(SampleSeconds));
        return (child.ProcessorTime - before) / clock.Elapsed;
    }

    /// <summary>
    /// The median rubbing frames of a launch with few stored preferences and of one with many, started together and then
    /// given each level in turn, so that whatever else the machine does weighs on both alike.
    /// </summary>
    private static (double Few, double Many) RubWithPreferences(int pair)
    {
        using var few = Child.Start("rub", [.. Small.Split('x'), "1", "20", Rubbing.InTurns]);
        using var many = Child.Start("rub", [.. Small.Split('x'), "1", "20000", Rubbing.InTurns]);
        Child[] inTurn = pair % 2 == 0 ? [few, many] : [many, few];
        bool going = inTurn.Select(child => child.WaitForTurn()).ToList().TrueForAll(ready => ready);
        while (going)
            going = inTurn.Select(child => child.Turn()).ToList().TrueForAll(asks => asks);

        // Both have ended, or one has failed while the other waits for a turn: the one that ended first is waited for
        // first, so that its failure is told at once, and the other is no longer held.
        foreach (var child in inTurn.OrderBy(child => !child.HasEnded))
        {
            child.EndTurns();
            child.WaitForExit();
        }

        return (few.Figure("frame"), many.Figure("frame"));
    }

    private static Child Measure(string measure, string size, params string[] args) =>
        Child.Run(measure, [.. size.Split('x'), .. args]);

    private static string Ms(double ms) => $"{ms:F2} ms";

    private static string Mb(double bytes) => $"{bytes / (1 << 20):F0} MB";
}
