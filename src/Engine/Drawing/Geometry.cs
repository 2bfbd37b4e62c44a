using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Joins the class library's vectors to Skia's.</summary>
public static class Geometry
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The affine part of a Skia matrix.</summary>
    public static Matrix3x2 ToNumerics(this SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    /// <summary>How long a unit along each of its axes becomes.</summary>
    public static Vector2 AxisScales(this Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    public static Vector2 Center(this SKRect rect) => new(rect.MidX, rect.MidY);

    /// <summary>The upright box round a transformed rectangle.</summary>
    public static SKRect Map(this Matrix3x2 m, SKRect rect)
    {
        var center = Vector2.Transform(rect.Center(), m);
        var half = ((Vector2.Abs(new(m.M11, m.M12)) * rect.Width) + (Vector2.Abs(new(m.M21, m.M22)) * rect.Height)) / 2;
        return new(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }

    /// <summary>The largest rectangle of the given proportions in the middle of <paramref name="frame"/>.</summary>
    public static SKRect Fit(this SKRect frame, Vector2 proportions)
    {
        var size = proportions * Math.Min(frame.Width / proportions.X, frame.Height / proportions.Y);
        return SKRect.Create(frame.MidX - (size.X / 2), frame.MidY - (size.Y / 2), size.X, size.Y);
    }
}
