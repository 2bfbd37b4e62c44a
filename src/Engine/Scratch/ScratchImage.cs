using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// The art of a <see cref="ScratchArea"/>. Dabs are cut straight into its pixels when it is next painted, and remembered,
/// so that the pixels can be made again for another window size.
/// </summary>
internal sealed class ScratchImage(VectorArt art) : ArtLayer(art)
{
    private static readonly SKPaint Cutter = new() { BlendMode = SKBlendMode.DstOut };

    private readonly List<Dab> _dabs = [];
    private int _dabsCut;

    public bool IsGone { get; private set; }

    protected internal override SKRect PaintBounds => IsGone ? SKRect.Empty : base.PaintBounds;
    protected internal override bool IsOpaque => base.IsOpaque && !IsRetouched;
    protected override bool IsRetouched => _dabs.Count > 0;

    public void Cut(in Dab dab)
    {
        _dabs.Add(dab);
        Invalidate(dab.Bounds);
    }

    /// <summary>Forgets every dab, and shows either all of the art or none.</summary>
    public void Reset(bool gone)
    {
        if (gone == IsGone && !IsRetouched)
            return;

        IsGone = gone;
        _dabs.Clear();
        ReleasePixels();
        Invalidate();
    }

    protected override void Retouch(PixelSheet pixels, bool areFresh)
    {
        for (_dabsCut = areFresh ? 0 : _dabsCut; _dabsCut < _dabs.Count; _dabsCut++)
        {
            var dab = _dabs[_dabsCut];
            pixels.Canvas.SetMatrix((dab.BrushToLocal * LocalToPixels).ToSkia());
            var tip = dab.Brush.Rasterize(Blitter.PixelsFor(dab.BrushRect.Size), Color.White);
            Blitter.Draw(pixels.Canvas, tip, dab.BrushRect, Cutter);
        }
    }
}
