namespace Smudge.Benchmarks;

/// <summary>A brisk rub as a finger makes it: through given points, a fixed distance a frame.</summary>
internal static class Stroke
{
    /// <summary>Canvas units a frame: 1,440 a second at 60 frames, a quick back-and-forth rub.</summary>
    public const float Pace = 24;

    /// <summary>The points of a stroke through <paramref name="through"/>, one for each frame, going back and forth until there are <paramref name="frames"/>.</summary>
    public static IReadOnlyList<Vector2> Through(IReadOnlyList<Vector2> through, int frames)
    {
        List<Vector2> points = [];
        if (through.Count == 0)
            return points;

        var path = through.Count == 1 ? [through[0], through[0] + new Vector2(Pace * 4, 0)] : through;
        for (int leg = 0; points.Count < frames; leg++)
        {
            bool forth = leg % 2 == 0;
            for (int i = 0; i + 1 < path.Count && points.Count < frames; i++)
            {
                var (from, to) = forth ? (path[i], path[i + 1]) : (path[^(i + 1)], path[^(i + 2)]);
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / Pace));
                for (int step = 1; step <= steps && points.Count < frames; step++)
                    points.Add(Vector2.Lerp(from, to, step / (float)steps));
            }
        }

        return points;
    }
}
