/*
 * Plays the game headless in several data folders at once, kills each run at a random moment and
 * launches it again to see what survived. Run shares one countdown of kills among parallel
 * devices; each has its own Random and keeps its folder from round to round, so saves build up.
 * Once makes a single kill: it times each progress line, kills the process, works out what must
 * have been kept and hands that to Relaunch.Check. Totals change only under lockObject.
 */
using System.Diagnostics;
using System.Globalization;

namespace Smudge.Trials;

/// <summary>
/// Kills the game at random moments of play, saving and buying, and relaunches it: a level is reached each time, no
/// progress older than a second is lost, and every paid purchase has its goods.
/// </summary>
internal static class KillTrial
{
    /// <summary>
    /// A device whose relaunch reports at least this much progress moves to another folder for its
    /// next round.
    /// </summary>
    private const int LevelsOnOneDevice = 40;

    public static int Run(int kills)
    {
        int left = kills, faults = 0, duringBoot = 0, furthest = 0, bought = 0;
        List<double> relaunches = [];
        var lockObject = new Lock();
        Parallel.For(0, Math.Min(Trial.Parallel, kills), device =>
        {
            var random = new Random(device);
            string folder = Trial.NewFolder($"kills-{device}-0");
            // The decrement claims a kill before it is made: with 200 kills, the values 199 down
            // to 0 each admit one round on whichever device draws them, and a negative value ends
            // that device's loop.
            for (int round = 0; Interlocked.Decrement(ref left) >= 0; round++)
            {
                var (fault, boot, relaunch, progress, packs) = Once(folder, random, (device * 1000) + round);
                lock (lockObject)
                {
                    relaunches.Add(relaunch);
                    duringBoot += boot ? 1 : 0;
                    furthest = Math.Max(furthest, progress);
                    bought = Math.Max(bought, packs);
                    if (fault is not null)
                    {
                        faults++;
                        Console.WriteLine($"FAULT device {device} round {round}: {fault}");
                    }
                }

                if (progress >= LevelsOnOneDevice)
                    folder = Trial.NewFolder($"kills-{device}-{round}");
            }
        });

        // Sorting lets the median and the slowest be read by index, which needs at least one
        // entry. With 200 entries the median is index 100, the upper of the middle two. A round
        // that ended early counts as 0.
        relaunches.Sort();
        Console.WriteLine($"kills: {kills} kills ({duringBoot} during the boot), {faults} faults; " +
            $"levels up to {furthest} on one device, up to {bought} hint packs bought on one device; relaunch to a level median {relaunches[relaunches.Count / 2]:0.0} s, slowest {relaunches[^1]:0.0} s (headless, game time)");
        Trial.Clean();
        return faults == 0 ? 0 : 1;
    }

    private static (string? Fault, bool Boot, double Relaunch, int Progress, int Packs) Once(string folder, Random random, int seed)
    {
        var clock = Stopwatch.StartNew();
        List<(double At, int Count)> progress = [];
        var playing = new ManualResetEventSlim();
        using var process = new Launch("play", folder) { Seed = seed, Extra = [$"{seed}"] }.Start(line =>
        {
            if (line.StartsWith("progress ", StringComparison.Ordinal))
            {
                // Lines are heard on a pool thread while this method goes on, so the list is
                // locked here and where it is read. The slice drops the nine characters of
                // "progress ".
                lock (progress)
                    progress.Add((clock.Elapsed.TotalSeconds, int.Parse(line[9..], CultureInfo.InvariantCulture)));
                playing.Set();
            }
        }, out var lines);

        // About one kill in five aims at the boot: it skips the wait for a first progress line and
        // falls within 2.5 s of the start. The others fall up to 8 s after that line.
        bool duringBoot = random.Next(5) == 0;
        if (!duringBoot && !playing.Wait(TimeSpan.FromSeconds(60)))
            return Ended(process, lines, "no level within a minute", duringBoot);
        Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * (duringBoot ? 2.5 : 8)));
        if (process.HasExited)
            return Ended(process, lines, "the game ended before the kill", duringBoot);
        process.Kill();
        double killedAt = clock.Elapsed.TotalSeconds;
        process.WaitForExit();

        // Only progress heard a second or more before the kill is required. Killed at 6.0 s, with
        // 3 heard at 4.2 s and 4 at 5.5 s, the relaunch must show at least 3; with nothing old
        // enough, 0.
        int required;
        lock (progress)
            required = progress.Where(made => made.At <= killedAt - 1).Select(made => made.Count).DefaultIfEmpty(0).Max();
        var relaunch = Relaunch.Check(folder, seed, required);
        return (relaunch.Fault, duringBoot, relaunch.ToLevel, relaunch.Progress, relaunch.Completed);
    }

    private static (string?, bool, double, int, int) Ended(Process process, List<string> lines, string why, bool duringBoot)
    {
        if (!process.HasExited)
            process.Kill();
        // Waiting without a timeout also drains the redirected output, so the last lines are in
        // the list before they are quoted.
        process.WaitForExit();
        lock (lines)
            return ($"{why}: {string.Join(" | ", lines.TakeLast(3))} {process.StandardError.ReadToEnd().Split('\n')[0]}", duringBoot, 0, 0, 0);
    }
}
