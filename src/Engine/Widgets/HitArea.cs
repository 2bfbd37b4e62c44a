using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Takes the pointer in its object's rectangle, and shows nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => (Color, RaycastTarget) = (Color.Clear, true);

    protected internal override void Paint(SKCanvas canvas, float opacity) { }
}
