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
        using var image = Disc();
        using var pixels = KeptFrom(image);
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
                worst = Math.Max(worst, Apart(expected, actual));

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

    /// <summary>
    /// Kept pixels at rest are copied, within the float error that poses put together carry; a quarter pixel off, or grown
    /// by a 500th, so that the far end of a long strip lands more than half a pixel further, they are smoothed as the
    /// library smooths them.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 1, true)]
    [InlineData(7.001f, 8.999f, 1, true)]
    [InlineData(7.25f, 9, 1, false)]
    [InlineData(7, 9, 1.002f, false)]
    public void Kept_pixels_are_copied_only_where_every_one_lands_on_a_whole_pixel(float x, float y, float scale, bool isCopied)
    {
        using var image = Blitter.Render(new SKSizeI(300, 40), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
            canvas.DrawRoundRect(4, 4, 292, 32, 16, 16, paint);
        });
        using var pixels = KeptFrom(image);
        var dest = SKRect.Create(x, y, 300 * scale, 40 * scale);
        using var copy = Drawn(canvas => canvas.DrawImage(image, MathF.Round(x), MathF.Round(y), SKSamplingOptions.Default));
        using var library = Drawn(canvas => canvas.DrawImage(image, dest, Blitter.Smooth));
        using var drawn = Drawn(canvas => Blitter.Draw(canvas, pixels, dest, 1));

        int fromCopy = 0, fromLibrary = 0;
        for (int py = 0; py < drawn.Height; py++)
        {
            for (int px = 0; px < drawn.Width; px++)
            {
                fromCopy = Math.Max(fromCopy, Apart(copy.GetPixel(px, py), drawn.GetPixel(px, py)));
                fromLibrary = Math.Max(fromLibrary, Apart(library.GetPixel(px, py), drawn.GetPixel(px, py)));
            }
        }

        if (isCopied)
            Assert.Equal(0, fromCopy);
        else
            Assert.True(fromCopy > 16 && fromLibrary <= 16, $"{fromCopy} from the copy, {fromLibrary} from the library's draw.");

        static SKBitmap Drawn(Action<SKCanvas> draw)
        {
            var bitmap = new SKBitmap(new SKImageInfo(320, 60));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.SkyBlue);
            draw(canvas);
            return bitmap;
        }
    }

    /// <summary>The most that any channel of two colours differs.</summary>
    private static int Apart(SKColor one, SKColor other) => Math.Max(
        Math.Max(Math.Abs(one.Red - other.Red), Math.Abs(one.Green - other.Green)),
        Math.Max(Math.Abs(one.Blue - other.Blue), Math.Abs(one.Alpha - other.Alpha)));

    /// <summary>A disc with a bar across it, amid clear corners.</summary>
    private static SKImage Disc() => Blitter.Render(new SKSizeI(65, 60), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
        canvas.DrawCircle(32.5f, 30, 26, paint);
        paint.Color = SKColors.Purple;
        canvas.DrawRect(20, 18, 25, 7, paint);
    });

    private static PixelSheet KeptFrom(SKImage image)
    {
        var pixels = new PixelSheet(new SKSizeI(image.Width, image.Height));
        pixels.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return pixels;
    }
}
