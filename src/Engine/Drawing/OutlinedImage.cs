using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Pixels to draw turned, through a convex outline round those of them that are not clear. A turned draw resamples every
/// pixel that it covers, at several times the cost of an upright one; the outline leaves out the clear corners, where
/// resampling adds nothing, and so paints just what a draw of the whole image paints.
/// </summary>
public sealed class OutlinedImage : IDisposable
{
    private const int Margin = 2;

    private readonly SKPath? _outline;
    private readonly SKPath _placed = new();
    private readonly SKPaint _paint = new();

    /// <param name="image">Read once, and drawn from while this lives; it stays the caller's.</param>
    public OutlinedImage(SKImage image)
    {
        Image = image;
        if (Outline(image) is { } corners)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(corners, close: true);
            _outline = builder.Detach();
        }
    }

    public SKImage Image { get; }

    /// <summary>Draws into a local rectangle, just as <see cref="Blitter.Draw(SKCanvas, SKImage, SKRect, float)"/> does.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, float opacity)
    {
        if (_outline is null || canvas.TotalMatrix is { SkewX: 0, SkewY: 0 })
        {
            Blitter.Draw(canvas, Image, dest, opacity);
            return;
        }

        // The image's pixels placed on the rectangle as a draw of the whole image places them, to the last bit.
        var local = SKMatrix.CreateScaleTranslation(dest.Width / Image.Width, dest.Height / Image.Height, dest.Left, dest.Top);
        using var shader = Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Blitter.Smooth, local);
        _outline.Transform(local, _placed);
        (_paint.Shader, _paint.Color) = (shader, Color.White.ToSkia(opacity));
        canvas.DrawPath(_placed, _paint);
        _paint.Shader = null;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _placed.Dispose();
        _outline?.Dispose();
    }

    /// <summary>
    /// In the image's pixels, the hull of the pixels that are not clear, each grown by <see cref="Margin"/>: a smooth sample
    /// takes from the pixels within one of it, and so is clear outside the hull. Null where that reaches the image's edge,
    /// along which the outline's sides and the image's would not split the window's pixels quite alike.
    /// </summary>
    private static SKPoint[]? Outline(SKImage image)
    {
        // Only the alpha of each pixel, a byte apiece, read in one call rather than a call a pixel.
        using var alpha = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        if (!image.ReadPixels(alpha.Info, alpha.GetPixels(), alpha.RowBytes, 0, 0))
            return null;

        var bytes = alpha.GetPixelSpan();
        List<SKPoint> corners = [];
        for (int y = 0; y < alpha.Height; y++)
        {
            var row = bytes.Slice(y * alpha.RowBytes, alpha.Width);
            int left = row.IndexOfAnyExcept((byte)0);
            if (left < 0)
                continue;
            int right = row.LastIndexOfAnyExcept((byte)0);

            var (top, bottom, start, end) = (y - Margin, y + 1 + Margin, left - Margin, right + 1 + Margin);
            if (top <= 0 || start <= 0 || bottom >= alpha.Height || end >= alpha.Width)
                return null;
            corners.AddRange([new(start, top), new(start, bottom), new(end, top), new(end, bottom)]);
        }

        return corners.Count > 0 ? Hull(corners) : null;
    }

    /// <summary>The convex hull, by the monotone chain: the lower side left to right, then the upper side back.</summary>
    private static SKPoint[] Hull(List<SKPoint> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;

        var hull = new SKPoint[2 * sorted.Length];
        int count = 0;
        for (int i = 0; i < sorted.Length; i++)
            count = Append(hull, count, 2, sorted[i]);
        for (int i = sorted.Length - 2, least = count + 1; i >= 0; i--)
            count = Append(hull, count, least, sorted[i]);

        return hull[..(count - 1)];
    }

    /// <summary>Adds a point to the chain, first dropping those that would not turn left, down to <paramref name="least"/>.</summary>
    private static int Append(SKPoint[] hull, int count, int least, SKPoint point)
    {
        while (count >= least && Cross(hull[count - 2], hull[count - 1], point) <= 0)
            count--;
        hull[count] = point;
        return count + 1;
    }

    private static float Cross(SKPoint origin, SKPoint a, SKPoint b) =>
        ((a.X - origin.X) * (b.Y - origin.Y)) - ((a.Y - origin.Y) * (b.X - origin.X));
}
