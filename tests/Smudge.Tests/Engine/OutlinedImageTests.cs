/*
 * Checks that drawing through OutlinedImage gives, byte for byte, the pixels that Blitter.Draw
 * gives for the same whole image. Each test renders a 65 by 60 image and hands it to
 * AssertDrawnAlike, which draws it both ways on separate bitmaps, under one translation and
 * rotation, and compares their pixel spans.
 */
using SkiaSharp;

namespace Smudge.Tests.Engine;

public sealed class OutlinedImageTests
{
    /// <summary>A disc in the middle of clear corners, or one that runs off the image's edge.</summary>
    [Theory]
    [InlineData(20, 1, 1, 0.3f)]
    [InlineData(-137, 0.61f, 0.8f, 0.7f)]
    [InlineData(3, 0.02f, 1, 0.1f)]
    [InlineData(75, 0.95f, 0.5f, 0.45f)]
    public void A_turned_draw_paints_just_what_a_draw_of_the_whole_image_paints(float degrees, float scale, float opacity, float offset)
    {
        // The disc's centre is at (32.5, 30). Radius 22 leaves clear pixels on every side, while
        // 40 runs past all four edges and still leaves the corners clear, as they lie about 44
        // away.
        foreach (float radius in new[] { 22f, 40f })
        {
            using var image = Disc(radius);
            AssertDrawnAlike(image, degrees, scale, opacity, offset, $"Radius {radius}");
        }
    }

    /// <summary>Images whose outline has the fewest corners, or lies along one line, or is none at all.</summary>
    [Theory]
    [InlineData(30, 28, 1, 1)]
    [InlineData(10, 30, 40, 1)]
    [InlineData(30, 8, 1, 40)]
    [InlineData(0, 0, 0, 0)]
    public void An_odd_image_turned_paints_just_what_a_draw_of_the_whole_image_paints(int left, int top, int width, int height)
    {
        using var image = Blitter.Render(new SKSizeI(65, 60), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Teal };
            canvas.DrawRect(left, top, width, height, paint);
        });

        AssertDrawnAlike(image, 33, 1.4f, 0.9f, 0.25f, $"{width} by {height}");
    }

    private static void AssertDrawnAlike(SKImage image, float degrees, float scale, float opacity, float offset, string what)
    {
        using var outlined = new OutlinedImage(image);
        // Centred on the origin, so that the rotation turns the image about its own middle, which
        // the translation then puts near the bitmap's middle at a fraction of a pixel.
        var dest = SKRect.Create(-32.5f * scale, -30 * scale, 65 * scale, 60 * scale);

        using var whole = Drawn(canvas => Blitter.Draw(canvas, image, dest, opacity));
        using var within = Drawn(canvas => outlined.Draw(canvas, dest, opacity));

        Assert.True(whole.GetPixelSpan().SequenceEqual(within.GetPixelSpan()), what);

        SKBitmap Drawn(Action<SKCanvas> draw)
        {
            // Not disposed here: the caller's using owns it.
            var bitmap = new SKBitmap(new SKImageInfo(100, 100));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.SkyBlue);
            canvas.Translate(50 + offset, 50 - offset);
            canvas.RotateDegrees(degrees);
            draw(canvas);
            return bitmap;
        }
    }

    private static SKImage Disc(float radius) => Blitter.Render(new SKSizeI(65, 60), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
        canvas.DrawCircle(32.5f, 30, radius, paint);
        paint.Color = SKColors.Purple;
        canvas.DrawRect(20, 18, 25, 7, paint);
    });
}
