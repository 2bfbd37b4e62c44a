using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Shaped letters of one font and style on one line, or the place of one sprite.</summary>
internal sealed record GlyphRun(TextSpan Span, SKRect Rect, SKTypeface Typeface, float Size, ushort[] Glyphs, SKPoint[] Positions)
{
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        using var font = new SKFont(Typeface, Size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(Glyphs, font, Positions);
        using var blob = builder.Build();
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }
}
