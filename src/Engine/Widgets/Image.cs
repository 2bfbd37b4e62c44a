using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Shows a picture, or without one a plain rectangle of its colour.</summary>
public class Image : Graphic
{
    private Matrix3x2 _pose;
    private long _poseSince;
    private SKImage? _turned;
    private SKPointI _turnedCorner;
    private (Matrix3x2 Pose, SKRect Dest, Color Tint, Picture Picture, int Revision) _turnedFor;
    private bool _counts;

    public Picture? Picture
    {
        get;
        set
        {
            var shown = field;
            if (!Change(ref field, value) || !_counts)
                return;

            // An image that changes its picture hands the old one on, so pictures that take turns in one image keep
            // their pixels; one that is being destroyed lets them go.
            value?.Images += 1;
            if (shown is not null)
                Leave(shown, release: !IsAlive);
        }
    }

    /// <summary>Keeps the picture's proportions, in the middle of the rectangle.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); } = true;

    /// <summary>The share that is shown, from the left: 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    protected internal override bool IsOpaque => Picture is null && Alpha >= 1 && FillAmount >= 1;

    protected internal override int Revision => Picture?.Revision ?? 0;

    /// <summary>Gives the object the picture's own size.</summary>
    public void SetNativeSize() => Owner.Size = Picture?.Size ?? Owner.Size;

    /// <summary>
    /// Starts making, on a worker, the picture's pixels at the size it has now, for its first paint upright: for large art
    /// in the first frame. See <see cref="Picture.RasterizeAhead"/>.
    /// </summary>
    public void RasterizeAhead()
    {
        if (Picture is { } picture)
            picture.RasterizeAhead(Blitter.PixelsFor(DestOf(picture).Size), Color);
    }

    /// <summary>Where the picture is drawn, in the object's own units.</summary>
    private SKRect DestOf(Picture picture) => PreserveAspect ? Owner.LocalRect.Fit(picture.Size) : Owner.LocalRect;

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        var rect = Owner.LocalRect;
        if (FillAmount < 1 || Picture is null)
            canvas.ClipRect(rect with { Right = rect.Width * Math.Clamp(FillAmount, 0, 1) });

        if (Picture is null)
        {
            canvas.DrawColor(Color.ToSkia(opacity), SKBlendMode.SrcOver);
            return;
        }

        var dest = DestOf(Picture);
        if (!IsResampled(canvas.TotalMatrix, dest, out bool isStill))
            Picture.Draw(canvas, dest, Color, opacity);
        else if (isStill)
            PaintTurned(canvas, Picture, dest, opacity);
        else if (Color == Color.White && opacity >= 1)
            PaintVectors(canvas, Picture, dest);
        else
            Picture.Draw(canvas, dest, Color, opacity);
    }

    // A picture that is copied upright at its own size lands on whole pixels: a move within one changes nothing.
    internal override bool LooksAlike(in Placement was, in Placement now) =>
        base.LooksAlike(was, now) || (was with { Matrix = now.Matrix } == now && FillAmount >= 1 && Picture is { } picture
            && CopiedAt(was, picture) is { } corner && CopiedAt(now, picture) == corner);

    private SKPointI? CopiedAt(in Placement at, Picture picture)
    {
        var dest = DestOf(picture);
        return Blitter.CopiedAt(at.Matrix.ToSkia(), dest, Blitter.PixelsFor(dest.Size));
    }

    // Turned, a round picture touches only the box round its circle, well within the box round its turned rectangle.
    internal override SKRectI PixelBounds(in Matrix3x2 matrix, SKRectI clip)
    {
        var bounds = base.PixelBounds(matrix, clip);
        if (matrix is { M12: 0, M21: 0 } || Picture is not { } picture || bounds.IsEmpty)
            return bounds;

        var dest = DestOf(picture);
        float stretch = Math.Max(dest.Width / picture.Size.X, dest.Height / picture.Size.Y);
        var scales = matrix.AxisScales();
        float scale = Math.Max(scales.X, scales.Y);
        float reach = (picture.Reach * stretch * scale) + 2;
        var centre = Vector2.Transform(new Vector2(dest.MidX, dest.MidY), matrix);
        var round = SKRectI.Round(new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach));
        return SKRectI.Intersect(bounds, round);
    }

    protected internal override void OnDisabled() => ReleaseTurned();

    // An image counts among those that show its picture from its creation, when its object is first shown, to its
    // destruction: one that was never shown keeps nothing, and one set after it was destroyed counts no more.
    protected internal override void OnCreated()
    {
        _counts = true;
        Picture?.Images += 1;
    }

    protected internal override void OnDestroyed()
    {
        ReleaseTurned();
        if (_counts && Picture is { } picture)
            Leave(picture, release: true);
        _counts = false;
    }

    /// <summary>
    /// Whether the picture's pixels would be resampled, turned or at another size than their own; <paramref name="isStill"/>
    /// when it was posed just so in the last frame too.
    /// </summary>
    private bool IsResampled(SKMatrix matrix, SKRect dest, out bool isStill)
    {
        if (Painted.Matrix != _pose)
            (_pose, _poseSince) = (Painted.Matrix, PaintedPass);
        isStill = PaintedPass > _poseSince;
        return Blitter.CopiedAt(matrix, dest, Blitter.PixelsFor(dest.Size)) is null;
    }

    /// <summary>While it turns or grows, replaying the vectors is sharper and far cheaper than resampling pixels.</summary>
    private static void PaintVectors(SKCanvas canvas, Picture picture, SKRect dest)
    {
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / picture.Size.X, dest.Height / picture.Size.Y);
        picture.Replay(canvas);
    }

    /// <summary>
    /// Resampling pixels is slow, and repeated wherever something in front moves: a turned or resized picture that holds
    /// still is drawn once into upright pixels of the window's own size, which are then only copied. Untinted, its vectors
    /// are replayed for that, which is sharper and far cheaper than resampling its pixels.
    /// </summary>
    private void PaintTurned(SKCanvas canvas, Picture picture, SKRect dest, float opacity)
    {
        var matrix = canvas.TotalMatrix;
        var wanted = (_pose, dest, Color, picture, picture.Revision);
        if (_turned is null || wanted != _turnedFor)
        {
            ReleaseTurned();
            var bounds = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(dest), outwards: true), SKRectI.Create(Screen.PixelSize));
            if (bounds.IsEmpty)
                return;

            _turned = Blitter.Render(bounds.Size, turned =>
            {
                turned.Translate(-bounds.Left, -bounds.Top);
                turned.Concat(matrix);
                if (Color with { A = 1 } == Color.White)
                    PaintVectors(turned, picture, dest);
                else
                    picture.Draw(turned, dest, Color with { A = 1 });
            });
            (_turnedCorner, _turnedFor) = (bounds.Location, wanted);
        }

        canvas.ResetMatrix();
        Blitter.Draw(canvas, _turned, SKRect.Create(_turnedCorner.X, _turnedCorner.Y, _turned.Width, _turned.Height), Color.A * opacity);
        canvas.SetMatrix(matrix);
    }

    private static void Leave(Picture picture, bool release)
    {
        if (--picture.Images == 0 && release)
            picture.ReleasePixels();
    }

    private void ReleaseTurned()
    {
        _turned?.Dispose();
        _turned = null;
    }
}
