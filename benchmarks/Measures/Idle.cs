using PellucorGames.Engine.Headless;
using Smudge.Workshop.Levels;

namespace Smudge.Benchmarks.Measures;

/// <summary>
/// Every level left alone once it has settled: the managed bytes that a frame allocates on the main thread, and the
/// frames that repaint yet change no pixel at all (a level whose picture breathes repaints, rightly, and changes pixels).
/// Then, rubbing, the frames from a pointer's move to changed pixels under it.
/// </summary>
internal static class Idle
{
    private const int FramesPerLevel = 120;
    private const int Reach = 6;

    public static void Run(string[] args)
    {
        long bytes = 0;
        int frames = 0, idle = 0, latency = 0;
        GameBench.Run(GameBench.ParseSize(args[0], args[1]), player =>
        {
            foreach (string id in LevelShelf.Ids)
            {
                var level = player.PutOnBench(id);
                player.Skip(8);
                player.Frames(30);

                var before = new byte[player.Host.Display.Acquire().BytesSize];
                for (int i = 0; i < FramesPerLevel; i++, frames++)
                {
                    player.Host.Display.Acquire().GetPixelSpan().CopyTo(before);
                    long allocated = GC.GetAllocatedBytesForCurrentThread();
                    player.Host.Step();
                    bool painted = Painter.Paint();
                    bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                    idle += painted && player.Host.Display.Acquire().GetPixelSpan().SequenceEqual(before) ? 1 : 0;
                }

                latency = Math.Max(latency, FramesToPixels(player, level.scratchCardManagers[0]));
            }
        });

        Figures.Put("bytes", bytes / (double)frames);
        Figures.Put("idle", idle);
        Figures.Put("frames", frames);
        Figures.Put("latency", latency);
    }

    /// <summary>The most frames, among moves onto art not yet rubbed, until a pixel round the pointer changes.</summary>
    private static int FramesToPixels(Player player, ScratchArea area)
    {
        var points = area.CoveredPoints(60);
        int most = 0;
        player.Press(points[0]);
        foreach (var point in points.Skip(1).Take(10))
        {
            var pixel = Screen.ToPixels(point);
            var box = SKRectI.Intersect(SKRectI.Create(Screen.PixelSize), SKRectI.Round(SKRect.Inflate(new(pixel.X, pixel.Y, pixel.X, pixel.Y), 8, 8)));
            var before = Pixels(player, box);
            player.MoveTo(point);
            int frames = 1;
            while (frames < Reach && Pixels(player, box).SequenceEqual(before))
            {
                player.Frames();
                frames++;
            }

            most = Math.Max(most, frames);
        }

        player.Lift();
        return most;
    }

    private static uint[] Pixels(Player player, SKRectI box)
    {
        var pixels = player.Host.Display.Acquire();
        return [.. Enumerable.Range(box.Top, box.Height).SelectMany(y =>
            Enumerable.Range(box.Left, box.Width).Select(x => (uint)pixels.GetPixelColor(x, y)))];
    }
}
