/*
 * Paints a picture either stretched over the owner's rectangle or as a grid of pixel copies. The
 * tiled path rasterizes the picture at its own size in window pixels, then Tile copies that image
 * across the clipped area. IsOpaque reports a solid surface only for tiles, after IsSolid has
 * inspected the same rasterized pixels, and Tile relies on it to choose its blend mode.
 */
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Shows a picture over its whole rectangle, stretched or repeated. Without one it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    private static readonly SKPaint TilePaint = new();
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>
    /// Holds the last inspection, so IsOpaque scans pixels again only when the picture or its tile
    /// size differs.
    /// </summary>
    private (Picture? Picture, SKSizeI Size, bool IsSolid) _inspected;

    public Picture? Picture { get; set => Change(ref field, value); }

    /// <summary>Repeats the picture, upright and at its own size, in place of stretching it.</summary>
    public bool IsTiled { get; set => Change(ref field, value); }

    /// <summary>
    /// The cheap tests come first, since IsSolid may rasterize, and a disposed picture must not
    /// reach it.
    /// </summary>
    protected internal override bool IsOpaque => IsTiled && Alpha >= 1 && Picture is { IsDisposed: false } tile && IsSolid(tile);

    protected internal override int Revision => Picture?.Revision ?? 0;

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        if (Picture is not { IsDisposed: false } picture)
            return;

        if (IsTiled)
            Tile(canvas, picture.Rasterize(TileSize(picture), Color), opacity);
        else
            picture.Draw(canvas, Owner.LocalRect, Color, opacity);
    }

    private static SKSizeI TileSize(Picture tile) => Blitter.PixelsFor(new(tile.Size.X, tile.Size.Y));

    // In whole window pixels, so that every tile is a plain copy and no seam shows.
    private void Tile(SKCanvas canvas, SKImage tile, float opacity)
    {
        canvas.ClipRect(Owner.LocalRect);
        // Origin and clip are read before the matrix is reset, because the loops below work in
        // device pixels.
        var origin = SKPointI.Round(canvas.TotalMatrix.MapPoint(SKPoint.Empty));
        var area = canvas.DeviceClipBounds;
        canvas.ResetMatrix();
        TilePaint.Color = Color.White.ToSkia(Alpha * opacity);
        TilePaint.BlendMode = opacity >= 1 && IsOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
        for (int y = First(area.Top, origin.Y, tile.Height); y < area.Bottom; y += tile.Height)
        {
            for (int x = First(area.Left, origin.X, tile.Width); x < area.Right; x += tile.Width)
                canvas.DrawImage(tile, x, y, Exact, TilePaint);
        }

        // Gives the last tile start at or before the edge. With edge 5, origin 20 and step 8,
        // floor(-1.875) = -2 gives 4; integer division would give 12 and leave a gap.
        static int First(int edge, int origin, int step) => origin + (step * (int)Math.Floor((edge - origin) / (double)step));
    }

    private bool IsSolid(Picture tile)
    {
        var size = TileSize(tile);
        if (_inspected.Picture != tile || _inspected.Size != size)
        {
            using var pixels = tile.Rasterize(size, Color).PeekPixels();
            _inspected = (tile, size, pixels.ComputeIsOpaque());
        }

        return _inspected.IsSolid;
    }
}
