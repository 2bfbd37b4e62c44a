using System.Diagnostics;

namespace Smudge.Trials;

/// <summary>
/// Kills the real program in a real window under an X server of its own, at random moments of the boot, of rubbing and of
/// buying through the window's own pointer; each relaunch must reach a level, keep what an earlier one saw, and leave no
/// paid purchase without its goods.
/// </summary>
internal static class WindowKillTrial
{
    private static readonly string Game = Path.Join(AppContext.BaseDirectory, "Smudge");
    private static readonly string[] Moments = ["boot", "rubbing", "buying"];

    public static int Run(int kills)
    {
        if (!File.Exists("/usr/bin/Xvfb") || !File.Exists("/usr/bin/xdotool"))
        {
            Console.WriteLine("window: needs Xvfb and xdotool");
            return 2;
        }

        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "540x960x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        string display = ":" + server.StandardOutput.ReadLine();

        var random = new Random(1);
        string folder = Trial.NewFolder("window");
        int faults = 0, progress = 0, packs = 0;
        Dictionary<string, int> moments = [];
        for (int round = 0; round < kills; round++)
        {
            string moment = Moments[random.Next(Moments.Length)];
            moments[moment] = moments.GetValueOrDefault(moment) + 1;
            using (var game = Process.Start(new ProcessStartInfo(Game, ["--data-dir", folder, "--size", "540x960"])
            {
                Environment = { ["DISPLAY"] = display },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!)
            {
                Play(display, moment, random);
                if (game.HasExited)
                {
                    faults++;
                    Console.WriteLine($"FAULT round {round}: the game ended by itself: {game.StandardError.ReadToEnd().Split('\n')[0]}");
                }

                game.Kill();
                game.WaitForExit();
            }

            var relaunch = Relaunch.Check(folder, seed: 1, progress);
            string? fault = relaunch.Fault;
            progress = Math.Max(progress, relaunch.Progress);
            packs = Math.Max(packs, relaunch.Completed);
            if (fault is not null)
            {
                faults++;
                Console.WriteLine($"FAULT round {round} ({moment}): {fault}");
            }
        }

        server.Kill();
        if (moments.GetValueOrDefault("buying") > 0 && packs == 0)
        {
            faults++;
            Console.WriteLine($"FAULT no purchase went through in {moments["buying"]} rounds of buying: the taps on the shop missed");
        }

        Console.WriteLine($"window: {kills} kills ({string.Join(", ", moments.Select(pair => $"{pair.Value} {pair.Key}"))}), {faults} faults; " +
            $"progress {progress} and {packs} hint packs bought at the end");
        Trial.Clean();
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Taps and rubs through xdotool, in window pixels, and returns at the moment of the kill.</summary>
    private static void Play(string display, string moment, Random random)
    {
        if (moment == "boot")
        {
            Thread.Sleep(TimeSpan.FromSeconds(0.2 + (random.NextDouble() * 3)));
            return;
        }

        Thread.Sleep(TimeSpan.FromSeconds(3));
        Pointer(display, "mousemove", "270", "750", "click", "1");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        if (moment == "buying")
        {
            // The shop, its pack of ten hints, and the store sheet's Buy.
            Pointer(display, "mousemove", "487", "57", "click", "1");
            Thread.Sleep(TimeSpan.FromSeconds(1.2));
            Pointer(display, "mousemove", "160", "722", "click", "1");
            Thread.Sleep(TimeSpan.FromSeconds(1.2));
            Pointer(display, "mousemove", "270", "562", "click", "1");
            Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * 0.6));
            return;
        }

        // Rows across the middle of the picture: the first level's box, and some rubbing on any other.
        List<string> stroke = ["mousemove", "150", "380", "mousedown", "1"];
        for (int y = 380; y <= 650; y += 25)
            stroke.AddRange(["mousemove", "420", $"{y}", "mousemove", "150", $"{y + 12}"]);
        Pointer(display, [.. stroke, "mouseup", "1"]);
        Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * 5));
    }

    private static void Pointer(string display, params string[] args)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", args) { Environment = { ["DISPLAY"] = display } });
        tool?.WaitForExit();
    }
}
