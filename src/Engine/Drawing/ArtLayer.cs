using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Shows vector art, which it owns, from its object's top left corner. Once it holds still it keeps its pixels and only
/// copies them; while it moves on from there, turning and growing a little, they are smoothed into place, several times
/// cheaper than replaying the vectors and a little softer, until it holds still again. It lands on quarter pixels, so
/// that a move within one changes nothing.
/// </summary>
public class ArtLayer(VectorArt art) : Graphic
{
    private const float Steps = 4;

    // Beyond this, kept pixels grown or shrunk into place would show blurred or jagged: the vectors are replayed instead.
    private const float MostRescale = 1.25f;

    // Smoothing kept pixels costs by the pixel, and replaying the vectors mostly by the drawing operation: where the
    // pixels are more than this many to each operation, a plain shape over a wide area, the replay is the cheaper.
    private const long PixelsPerOperation = 3000;

    private static readonly SKPaint Fade = new();

    private PixelSheet? _tinted;
    private SKRectI _pixelsRect;
    private Matrix3x2 _pixelsPose;
    private Matrix3x2 _placed;
    private Matrix3x2 _pose;
    private long _poseSince;
    private Matrix3x2? _keptAside;
    private int _keeping;

    public VectorArt Art => art;

    protected internal override SKRect PaintBounds => SKRect.Create(art.Bounds.Size);
    protected internal override bool IsOpaque => art.IsOpaque && Alpha >= 1;

    protected internal override bool Covers(SKRect rect)
    {
        if (Alpha < 1)
            return false;

        // Pixels kept where the art lands are copied as they are, so that where they are opaque they hide exactly.
        if (!IsChanged && Pixels is { } pixels && _pixelsPose == Landing(Painted.Matrix))
            return pixels.IsOpaque(SKRectI.Ceiling(SKRect.Inflate(LocalToPixels.Map(rect), -0.01f, -0.01f), outwards: true));

        // Pixels smoothed into another pose are soft at the edges that the art's own would have hard.
        if (!IsRetouched && IsSmoothed(Landing(Painted.Matrix)))
            return false;

        return IsOpaque || (!IsRetouched && art.Covers(rect));
    }

    // Kept or replayed, retouched or tinted, the art paints nowhere else; a resampled or smoothed edge reaches further: by
    // the kept pixel round it, and the half of one more that smoothing takes in, grown by as much as a quarter.
    internal override bool Misses(SKRectI pixels, in Matrix3x2 matrix) =>
        Matrix3x2.Invert(Landing(matrix), out var toLocal) && art.Misses(toLocal.Map(SKRectI.Inflate(pixels, 2, 2)));

    // Kept pixels are drawn from as they are, and retouched in place.
    internal override bool DrawsLivePixels => true;

    /// <summary>The kept pixels, if any.</summary>
    protected PixelSheet? Pixels { get; private set; }

    protected Matrix3x2 LocalToPixels => _pixelsPose * Matrix3x2.CreateTranslation(-_pixelsRect.Left, -_pixelsRect.Top);

    /// <summary>Whether the look differs from the art, so that only <see cref="Pixels"/> can show it.</summary>
    protected virtual bool IsRetouched => false;

    internal override Matrix3x2 Landing(in Matrix3x2 matrix) =>
        matrix with { M31 = MathF.Round(matrix.M31 * Steps) / Steps, M32 = MathF.Round(matrix.M32 * Steps) / Steps };

    // The bounds round the art reach past its smoothed edges, from either matrix: a move within them paints nothing new.
    internal override bool LooksAlike(in Placement was, in Placement now) =>
        base.LooksAlike(was, now)
        || (was with { Matrix = now.Matrix, Bounds = now.Bounds } == now && Landing(was.Matrix) == Landing(now.Matrix));

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        if (Painted.Matrix != _placed)
            (_placed, _pose, _poseSince) = (Painted.Matrix, Landing(Painted.Matrix), PaintedPass);

        canvas.SetMatrix(_pose.ToSkia());

        // Retouched art shows only in its pixels, which are kept at once. Bare art is replayed, as it is while it moves,
        // until its pixels are ready: drawing them all takes a frame's time, and is done on a worker.
        bool holdsStill = PaintedPass > _poseSince;
        bool wantsPixels = Pixels is null ? holdsStill || IsRetouched : holdsStill && _pixelsPose != _pose;
        if (wantsPixels && IsRetouched)
            KeepPixels();
        else if (wantsPixels)
            KeepPixelsAside();

        if (Pixels is { } pixels && (_pixelsPose == _pose || IsSmoothed(_pose)))
            PaintPixels(canvas, pixels, Alpha * opacity);
        else
            PaintVectors(canvas, Alpha * opacity);
    }

    /// <summary>
    /// Whether, posed at <paramref name="pose"/>, the art is drawn from pixels kept for another pose, smoothed into it:
    /// retouched art always, as it shows only there, and bare art where its pixels hold all of it, at nearly the size it
    /// now shows, and cost less to smooth than the vectors to replay.
    /// </summary>
    private bool IsSmoothed(in Matrix3x2 pose)
    {
        if (Pixels is null || _pixelsPose == pose)
            return false;
        if (IsRetouched)
            return true;

        // Turned, the box round the pixels takes up to half the square of their width and height together, at an eighth
        // of a turn: twice the area of a square, and far more than twice that of a long thin strip.
        var (width, height) = ((long)_pixelsRect.Width, (long)_pixelsRect.Height);
        long pixels = width * height;
        if (!HoldsWhole(_pixelsPose, _pixelsRect) || pixels > art.Operations * PixelsPerOperation || (width + height) * (width + height) / 2 > Blitter.MostTurnedPixels
            || !Matrix3x2.Invert(_pixelsPose, out var fromKept))
            return false;

        var scales = (fromKept * pose).AxisScales();
        return Math.Max(scales.X, scales.Y) <= MostRescale && Math.Min(scales.X, scales.Y) >= 1 / MostRescale;
    }

    /// <summary>Changes the kept pixels before they are shown; <paramref name="areFresh"/> when they show the bare art.</summary>
    protected virtual void Retouch(PixelSheet pixels, bool areFresh) { }

    protected void ReleasePixels()
    {
        Pixels?.Dispose();
        _tinted?.Dispose();
        Pixels = _tinted = null;
        (_keeping, _keptAside) = (_keeping + 1, null);
    }

    protected internal override void OnDisabled() => ReleasePixels();

    protected internal override void OnDestroyed() => art.Dispose();

    private void KeepPixels()
    {
        ReleasePixels();
        (_pixelsPose, _pixelsRect) = (_pose, PixelsRect(_pose));
        Pixels = new PixelSheet(_pixelsRect.Size);
        Pixels.Canvas.SetMatrix(LocalToPixels.ToSkia());
        art.Draw(Pixels.Canvas);
        Retouch(Pixels, areFresh: true);
    }

    /// <summary>
    /// Keeps the pixels for the pose that the art holds, drawn on a worker from a copy of its recording: the art itself
    /// goes with the layer, which may be destroyed meanwhile. They are taken if the art still holds that pose, bare.
    /// </summary>
    private void KeepPixelsAside()
    {
        if (_keptAside == _pose)
            return;

        var (pose, rect) = (_pose, PixelsRect(_pose));
        using var recorder = new SKPictureRecorder();
        var copy = recorder.BeginRecording(SKRect.Create(rect.Width, rect.Height));
        copy.SetMatrix((pose * Matrix3x2.CreateTranslation(-rect.Left, -rect.Top)).ToSkia());
        art.Draw(copy);
        var recording = recorder.EndRecording();
        int job = _keeping += 1;
        _keptAside = pose;
        PixelSheet.DrawOnWorker(recording, rect.Size, pixels =>
        {
            if (job != _keeping || _pose != pose || IsRetouched || !IsAlive)
            {
                // The art moved on meanwhile: should it come back to this pose, its pixels are drawn once more.
                if (job == _keeping)
                    _keptAside = null;
                return false;
            }

            ReleasePixels();
            (_pixelsPose, _pixelsRect, Pixels) = (pose, rect, pixels);
            Retouch(pixels, areFresh: true);
            return true;
        });
    }

    /// <summary>The window's pixels that kept pixels for a pose cover: the art there, and within reach of the window.</summary>
    private SKRectI PixelsRect(in Matrix3x2 pose)
    {
        var window = SKRect.Create(Screen.PixelSize);
        var wanted = SKRect.Intersect(pose.Map(PaintBounds), SKRect.Inflate(window, window.Width / 2, window.Height / 2));
        return SKRectI.Inflate(SKRectI.Round(wanted), 1, 1);
    }

    /// <summary>Whether pixels kept over a rectangle for a pose hold all of the art, not only what lies near the window.</summary>
    private bool HoldsWhole(in Matrix3x2 pose, SKRectI rect) =>
        rect.Contains(SKRectI.Ceiling(pose.Map(PaintBounds), outwards: true));

    private void PaintPixels(SKCanvas canvas, PixelSheet pixels, float opacity)
    {
        Retouch(pixels, areFresh: false);
        if (_pixelsPose == _pose)
        {
            canvas.ResetMatrix();
            canvas.Translate(_pixelsRect.Left, _pixelsRect.Top);
        }
        else
        {
            Matrix3x2.Invert(LocalToPixels, out var toLocal);
            canvas.Concat(toLocal.ToSkia());

            // Resampled pixels are soft: come back, and make sharp ones if the move has ended.
            Invalidate();
        }

        var whole = SKRectI.Create(pixels.Size);
        if (Tint is { } tint)
        {
            _tinted ??= new PixelSheet(pixels.Size);
            _tinted.CopyTinted(pixels, SKRectI.Intersect(whole, SKRectI.Ceiling(canvas.LocalClipBounds, outwards: true)), tint);
            pixels = _tinted;
        }

        Blitter.Draw(canvas, pixels, whole, opacity);
    }

    private void PaintVectors(SKCanvas canvas, float opacity)
    {
        if (opacity < 1 || Tint is not null)
        {
            Fade.Color = Color.White.ToSkia(opacity);
            canvas.SaveLayer(Fade);
        }

        art.Draw(canvas);
        if (Tint is { } tint)
            canvas.DrawColor(tint, SKBlendMode.Modulate);
    }

    private SKColor? Tint => Color.ToSkia().WithAlpha(255) is var tint && tint != SKColors.White ? tint : null;
}
