using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Draws cached pixels the cheapest way that is still sharp.</summary>
public static class Blitter
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKPaint Paint = new();

    /// <summary>Beyond this many pixels round a smoothed draw of kept pixels, they are drawn as an image is.</summary>
    internal const long MostTurnedPixels = 512 * 512;

    [ThreadStatic]
    private static PixelSheet? _turned;

    /// <summary>The pixels that a local size takes in this window, while its object is not scaled.</summary>
    public static SKSizeI PixelsFor(SKSize size) => new(ToPixels(size.Width), ToPixels(size.Height));

    /// <summary>Paints a new transparent image of the given size, in the platform's colour type.</summary>
    public static SKImage Render(SKSizeI size, Action<SKCanvas> draw)
    {
        // A bitmap and its canvas, in place of a surface: the wrapper of a surface's canvas keeps a table of what it
        // owns, a few kilobytes made and thrown away with every image.
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Draws into a local rectangle; where that is upright and the image's own size, as a plain copy.</summary>
    public static void Draw(SKCanvas canvas, SKImage image, SKRect dest, float opacity)
    {
        Paint.Color = Color.White.ToSkia(opacity);
        Draw(canvas, image, dest, Paint);
    }

    public static void Draw(SKCanvas canvas, SKImage image, SKRect dest, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (CopiedAt(matrix, dest, new(image.Width, image.Height)) is { } corner)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(image, corner.X, corner.Y, Exact, paint);
            canvas.SetMatrix(matrix);
        }
        else
        {
            canvas.DrawImage(image, dest, Smooth, paint);
        }
    }

    /// <summary>
    /// Draws kept pixels into a local rectangle. Where they land one to one on whole pixels they are copied; elsewhere,
    /// turned, grown or a fraction of a pixel off, they are smoothed into upright pixels where they land, within the
    /// clip, which are then copied: the drawing library's own resampling costs several times as much, and a copy to the
    /// nearest whole pixel would step. A pixel comes out the same whatever the clip. Beyond <see cref="MostTurnedPixels"/>
    /// they are drawn as an image is, and so upright at nearly their own size still copied to the nearest whole pixel.
    /// </summary>
    public static void Draw(SKCanvas canvas, PixelSheet pixels, SKRect dest, float opacity)
    {
        var matrix = canvas.TotalMatrix;
        var size = pixels.Size;
        var placed = matrix.PreConcat(SKMatrix.CreateScaleTranslation(dest.Width / size.Width, dest.Height / size.Height, dest.Left, dest.Top));
        var bounds = SKRectI.Ceiling(placed.MapRect(SKRect.Create(size.Width, size.Height)), outwards: true);
        if (IsWholeCopy(placed, size) || (long)bounds.Width * bounds.Height > MostTurnedPixels)
        {
            Draw(canvas, pixels.Image, dest, opacity);
            return;
        }

        var region = SKRectI.Intersect(bounds, canvas.DeviceClipBounds);
        if (region.IsEmpty || !placed.TryInvert(out var toPixels))
            return;

        // The box round turning pixels grows a little in most frames of a quarter turn: the sheet grows by whole blocks,
        // so that it is made again a few times at most, not in every frame.
        if (_turned is null || _turned.Size.Width < bounds.Width || _turned.Size.Height < bounds.Height)
        {
            var grown = new SKSizeI(Math.Max(Block(bounds.Width), _turned?.Size.Width ?? 0), Math.Max(Block(bounds.Height), _turned?.Size.Height ?? 0));
            _turned?.Dispose();
            _turned = new PixelSheet(grown);
        }

        // The sheet stands where the box round the turned pixels does, wherever the clip cuts it, and is copied as a
        // whole, the clip leaving out what was not smoothed: the library blends a part copied by itself a little apart.
        var within = SKRectI.Create(region.Left - bounds.Left, region.Top - bounds.Top, region.Width, region.Height);
        _turned.CopyTurned(pixels, within, Matrix3x2.CreateTranslation(bounds.Left, bounds.Top) * toPixels.ToNumerics());
        Paint.Color = Color.White.ToSkia(opacity);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(region);
        canvas.DrawImage(_turned.Image, SKRectI.Create(bounds.Size), bounds, Exact, Paint);
        canvas.Restore();

        static int Block(int pixels) => (pixels + 63) & ~63;

        // Every pixel within a 256th of a whole one, as the smoothing weighs them: the far edges too, which a scale a 256th
        // off moves by a pixel for every 256 across.
        static bool IsWholeCopy(SKMatrix placed, SKSizeI size) =>
            placed is { SkewX: 0, SkewY: 0 } && IsWhole(placed.TransX) && IsWhole(placed.TransY)
            && Math.Abs((placed.ScaleX - 1) * size.Width) < 1 / 256f && Math.Abs((placed.ScaleY - 1) * size.Height) < 1 / 256f;

        static bool IsWhole(float at) => Math.Abs(at - MathF.Round(at)) < 1 / 256f;
    }

    /// <summary>The whole pixel where an image of <paramref name="size"/> is copied to; null when it is resampled instead.</summary>
    public static SKPointI? CopiedAt(SKMatrix matrix, SKRect dest, SKSizeI size)
    {
        if (matrix is not { SkewX: 0, SkewY: 0 }
            || Math.Abs((dest.Width * matrix.ScaleX) - size.Width) >= 1
            || Math.Abs((dest.Height * matrix.ScaleY) - size.Height) >= 1)
            return null;

        var corner = matrix.MapPoint(dest.Location);
        return new((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y));
    }

    private static int ToPixels(float units) => (int)Math.Clamp(MathF.Round(units * Screen.PixelsPerUnit), 1, 8192);
}
