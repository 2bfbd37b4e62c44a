using PellucorGames.Engine.Headless;
using Smudge.Workshop.Levels;

namespace Smudge.Benchmarks.Measures;

/// <summary>
/// Rubs every level's areas with the pointer held down, so that no stage is judged, and times each frame from the
/// pointer's move to the painted pixels. Arguments: width, height, the picture's scale (a mask of scale² the area), the
/// number of extra stored preferences, and optionally <see cref="InTurns"/>.
/// </summary>
internal static class Rubbing
{
    /// <summary>The last argument that makes each level wait for its turn, so that two launches can be taken level by level.</summary>
    public const string InTurns = "in-turns";

    private const int FramesPerLevel = 90;

    public static void Run(string[] args)
    {
        var size = GameBench.ParseSize(args[0], args[1]);
        float scale = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        int extra = args.Length > 3 ? int.Parse(args[3]) : 0;
        bool inTurns = args.Length > 4 && args[4] == InTurns;
        var preferences = Enumerable.Range(0, extra).ToDictionary(i => $"bench.key{i}", object (i) => $"value {i}");

        List<double> frames = [];
        GameBench.Run(size, player =>
        {
            foreach (string id in LevelShelf.Ids)
            {
                if (inTurns)
                    Figures.WaitForTurn();
                frames.AddRange(RubLevel(player, id, scale));
            }
        }, preferences);

        Figures.Put("frame", Figures.Median(frames));
        Figures.Put("frames", frames.Count);
    }

    private static List<double> RubLevel(Player player, string id, float scale)
    {
        var level = player.PutOnBench(id);
        level.Picture().Owner.Scale *= scale;
        player.Skip(2);
        player.Frames(2);

        var window = new SKRect(0, 0, Screen.CanvasSize.X, Screen.CanvasSize.Y);
        var covered = level.scratchCardManagers.SelectMany(area => area.CoveredPoints(60))
            .Where(point => window.Contains(point.X, point.Y)).ToList();
        var points = Stroke.Through(covered, FramesPerLevel);
        if (points.Count == 0)
            return [];

        player.Press(points[0]);
        var frames = points.Skip(1).Select(point =>
            player.TimedSend(new(HostEventKind.PointerMoved) { Position = Screen.ToPixels(point) })).ToList();
        player.Lift();
        return frames;
    }
}
