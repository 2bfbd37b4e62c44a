using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>One touch of a brush. A stroke is a close row of them.</summary>
/// <param name="BrushToLocal">From the brush picture's own coordinates to the area's.</param>
internal readonly record struct Dab(Picture Brush, Matrix3x2 BrushToLocal)
{
    public SKRect BrushRect => SKRect.Create(Brush.Size.X, Brush.Size.Y);

    /// <summary>The box round the dab, in the area's coordinates.</summary>
    public SKRect Bounds => BrushToLocal.Map(BrushRect);
}
