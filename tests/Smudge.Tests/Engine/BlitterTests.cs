using SkiaSharp;

namespace Smudge.Tests.Engine;

public sealed class BlitterTests
{
    /// <summary>
    /// A disc with a bar across it, amid clear corners, turned and placed in ways that particles and moving art are,
    /// upright a fraction of a pixel off included. The library's own upright draw lands a little apart from its turned
    /// ones, up to 12 in a channel at this disc's edges, where a copy to the nearest whole pixel is some 80 off.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0.3f, 16)]
    [InlineData(20, 1, 1, 0.3f, 3)]
    [InlineData(-137, 0.61f, 0.8f, 0.7f, 3)]
    [InlineData(3, 0.1f, 1, 0.1f, 3)]
    [InlineData(75, 0.95f, 0.5f, 0.45f, 3)]
    [InlineData(180, 1.6f, 1, 0, 3)]
    public void Kept_pixels_drawn_turned_or_moved_look_as_the_library_smooths_them_whatever_the_clip(
        float degrees, float scale, float opacity, float offset, int tolerance)
    {
        using var image = Blitter.Render(new SKSizeI(65, 60), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
            canvas.DrawCircle(32.5f, 30, 26, paint);
            paint.Color = SKColors.Purple;
            canvas.DrawRect(20, 18, 25, 7, paint);
        });
        using var pixels = new PixelSheet(new SKSizeI(65, 60));
        pixels.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        var dest = SKRect.Create(-32.5f * scale, -30 * scale, 65 * scale, 60 * scale);

        using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)(opacity * 255)) };
        using var library = Drawn(null, canvas => canvas.DrawImage(image, dest, Blitter.Smooth, fade));
        using var whole = Drawn(null, canvas => Blitter.Draw(canvas, pixels, dest, opacity));

        // The window's rectangles to paint again are clipped to as the painter does, upright, before the graphic's matrix.
        using var clipped = Drawn(SKRect.Create(38, 44, 25, 31), canvas => Blitter.Draw(canvas, pixels, dest, opacity));

        int worst = 0, painted = 0, shownWithin = 0;
        for (int y = 0; y < 100; y++)
        {
            for (int x = 0; x < 100; x++)
            {
                var (expected, actual) = (library.GetPixel(x, y), whole.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(
                    Math.Max(Math.Abs(expected.Red - actual.Red), Math.Abs(expected.Green - actual.Green)),
                    Math.Max(Math.Abs(expected.Blue - actual.Blue), Math.Abs(expected.Alpha - actual.Alpha))));

                // Where the clip lets it through, each pixel is the very one drawn without it: a moving particle that
                // two rectangles of the window share shows no seam.
                painted += actual == SKColors.SkyBlue ? 0 : 1;
                var shown = clipped.GetPixel(x, y);
                shownWithin += shown == SKColors.SkyBlue ? 0 : 1;
                Assert.True(shown == SKColors.SkyBlue || shown == actual, $"At {x},{y}: {shown} clipped, {actual} whole.");
            }
        }

        Assert.InRange(worst, 0, tolerance);
        Assert.True(painted > 0 && shownWithin > 0, $"{painted} pixels painted whole, {shownWithin} within the clip.");

        SKBitmap Drawn(SKRect? clip, Action<SKCanvas> draw)
        {
            var bitmap = new SKBitmap(new SKImageInfo(100, 100));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.SkyBlue);
            if (clip is { } rect)
                canvas.ClipRect(rect);
            canvas.Translate(50 + offset, 50 - offset);
            canvas.RotateDegrees(degrees);
            draw(canvas);
            return bitmap;
        }
    }
}
