using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>A rounded rectangle, pill or circle in its colour, with an ink line just inside its edge.</summary>
public sealed class Shape : Graphic
{
    /// <summary>The corner radius that makes a pill, or of a square a circle.</summary>
    public const float Round = float.MaxValue;

    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Line = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
    private static readonly Color Grey = Color.Hex(0xC9C4D1);

    public float CornerRadius { get; set => Change(ref field, value); }
    public float InkWidth { get; set => Change(ref field, value); }
    public Color InkColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>Adds a short highlight near the top left corner.</summary>
    public bool HasGloss { get; set => Change(ref field, value); }

    /// <summary>Greys the colour out, as on a button that cannot be pressed.</summary>
    public bool IsMuted { get; set => Change(ref field, value); }

    // The fill is convex: it covers a rectangle whose corners all lie a pixel within its smoothed edge.
    protected internal override bool Covers(SKRect rect)
    {
        if (Alpha < 1)
            return false;

        float pixel = 1 / Math.Max(Painted.Matrix.AxisScales().X, float.Epsilon);
        var fill = SKRect.Inflate(Owner.LocalRect, -(InkWidth / 2) - pixel, -(InkWidth / 2) - pixel);
        float radius = Math.Min(CornerRadius, Math.Min(fill.Width, fill.Height) / 2);
        var inner = SKRect.Inflate(fill, -radius, -radius);
        bool IsInside(float x, float y) =>
            Vector2.Distance(new(x, y), Vector2.Clamp(new(x, y), new(inner.Left, inner.Top), new(inner.Right, inner.Bottom))) <= radius;

        return fill.Contains(rect) && IsInside(rect.Left, rect.Top) && IsInside(rect.Right, rect.Top)
            && IsInside(rect.Left, rect.Bottom) && IsInside(rect.Right, rect.Bottom);
    }

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        var rect = SKRect.Inflate(Owner.LocalRect, -InkWidth / 2, -InkWidth / 2);
        float radius = Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2);
        Fill.Color = (IsMuted ? Color.Lerp(Color, Grey with { A = Alpha }, 0.8f) : Color).ToSkia(opacity);
        canvas.DrawRoundRect(rect, radius, radius, Fill);
        if (InkWidth > 0)
        {
            (Line.Color, Line.StrokeWidth) = (InkColor.ToSkia(Alpha * opacity), InkWidth);
            canvas.DrawRoundRect(rect, radius, radius, Line);
        }

        if (HasGloss)
        {
            var start = new SKPoint(rect.Left + (radius * 0.8f), rect.Top + Math.Min(22, rect.Height / 5));
            (Line.Color, Line.StrokeWidth) = (Color.White.ToSkia(0.6f * Alpha * opacity), Math.Min(10, rect.Height / 12));
            canvas.DrawLine(start.X, start.Y, start.X + Math.Min(90, rect.Width * 0.28f), start.Y, Line);
        }
    }
}
