using SkiaSharp;

namespace Smudge.Hud;

/// <summary>The rounded ink line round the level, just wide enough to cover the square corners of its picture.</summary>
internal sealed class CardFrame : Graphic
{
    public const float Reach = 13;
    public const float Radius = 44;

    private const float Width = Reach + 1;

    private static readonly SKPaint Line = new() { IsAntialias = true, IsStroke = true, StrokeWidth = Width };

    protected override SKRect PaintBounds => SKRect.Inflate(Owner.LocalRect, Reach, Reach);

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        // Nearly every repaint is of something in the middle of the picture.
        if (SKRect.Inflate(PaintBounds, -Radius, -Radius).Contains(canvas.LocalClipBounds))
            return;
        Line.Color = Color.ToSkia(opacity);
        const float half = Width / 2;
        canvas.DrawRoundRect(SKRect.Inflate(PaintBounds, -half, -half), Radius - half, Radius - half, Line);
    }
}
