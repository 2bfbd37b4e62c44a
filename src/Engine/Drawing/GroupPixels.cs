using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// The kept pixels of a canvas group that paints as one: its tree drawn once at rest size, and drawn again only when
/// some part of it changes, so that a move, a scale or a fade of the whole costs one picture.
/// </summary>
internal sealed class GroupPixels : Graphic
{
    private const int Far = 1 << 20;

    private static readonly SKRectI Unclipped = SKRectI.Create(-Far, -Far, 2 * Far, 2 * Far);
    private static readonly SKSamplingOptions Passing = new(SKFilterMode.Nearest);
    private static readonly SKPaint Fade = new();

    // Arrays rather than lists of parts: a list of a value type of ours is compiled at the first pop-up, not ahead.
    private Part[] _parts = new Part[16];
    private Part[] _drawn = [];
    private int _partCount;
    private int _drawnCount;
    private PixelSheet? _pixels;
    private PixelSheet? _turned;
    private PixelSheet? _sharpened;
    private Matrix3x2? _turnedAt;
    private (Matrix3x2 Pose, SKRectI Bounds, int Revision)? _sharpenedFor;
    private int _sharpening;
    private int _readying;
    private bool _isReadying;
    private SKRectI _turnedBounds;
    private bool _isSharp;
    private bool _restsTurned;
    private bool _heldTurned;
    private SKRectI _area;
    private Matrix3x2 _placed;
    private float _scale = 1;
    private int _revision;
    private SKRectI _core;
    private int _coreRevision;

    protected internal override SKRect PaintBounds => _pixels is null
        ? SKRect.Empty
        : SKRect.Create(_area.Left / _scale, _area.Top / _scale, _area.Width / _scale, _area.Height / _scale);

    protected internal override int Revision => _revision;

    /// <summary>Two kept pixels within the opaque ones, where the window's pixels are copied from those alone, grown or not.</summary>
    internal override SKRectI OpaqueCore
    {
        get
        {
            var core = KeptCore();
            if (core.Width <= 4 || core.Height <= 4 || IsTurned(Painted.Matrix))
                return SKRectI.Empty;

            var local = SKRect.Create((core.Left + 2 + _area.Left) / _scale, (core.Top + 2 + _area.Top) / _scale, (core.Width - 4) / _scale, (core.Height - 4) / _scale);
            var window = Painted.Matrix.Map(local);
            var inward = new SKRectI((int)MathF.Ceiling(window.Left), (int)MathF.Ceiling(window.Top), (int)MathF.Floor(window.Right), (int)MathF.Floor(window.Bottom));
            return inward.IsEmpty ? SKRectI.Empty : SKRectI.Intersect(inward, Painted.Bounds);
        }
    }

    /// <summary>The pose that the group is known to come to rest in, turned; null while none is known.</summary>
    public Matrix3x2? RestPose { get; set; }

    // Kept pixels are drawn from as they go on changing: a recording of them would show later what they hold then.
    internal override bool DrawsLivePixels => true;

    /// <summary>
    /// Brings the pixels up to date with the tree below <paramref name="node"/>, <paramref name="scale"/> pixels to a unit,
    /// for a group placed at <paramref name="placed"/>. False when a part changed while the whole held still: then
    /// painting the parts by themselves costs less.
    /// </summary>
    public bool Update(SceneObject node, float scale, in Matrix3x2 placed)
    {
        bool isKept = UpdateKept(node, scale, placed);
        if (isKept)
            ReadyTurned();
        return isKept;
    }

    private bool UpdateKept(SceneObject node, float scale, in Matrix3x2 placed)
    {
        bool isResting = _pixels is not null && placed == _placed;
        (Owner, _placed) = (node, placed);
        _partCount = 0;
        bool changed = Collect(node, Matrix3x2.CreateScale(scale), Unclipped, 1, isTop: true);

        // Smoothing kept pixels into place costs by the pixel, and more where a sheet too large for the caches is read
        // across its rows: beyond a size, the parts' own drawing costs less.
        if (IsTurned(placed) && (long)_area.Width * _area.Height > Blitter.MostTurnedPixels)
        {
            ReleasePixels();
            return false;
        }

        // Pixels kept upright are resampled when the group is turned: once it rests so, it is drawn sharp where it stands.
        // A turn that slows down holds its angle for a frame now and then, and goes on: only a second pass at rest is rest.
        bool heldTurned = isResting && IsTurned(placed);
        (_restsTurned, _heldTurned) = (heldTurned && _heldTurned, heldTurned);
        if (_restsTurned && (changed || scale != _scale || !IsAsDrawn()))
        {
            ReleasePixels();
            return false;
        }

        // The group asks for itself to be painted again once, as it comes to rest.
        if (_restsTurned && !_isSharp)
            Invalidate();

        if (!changed && _pixels is not null && scale == _scale && IsAsDrawn())
            return true;

        var area = SKRectI.Empty;
        for (int i = 0; i < _partCount; i++)
            area = area.IsEmpty ? _parts[i].At.Bounds : SKRectI.Union(area, _parts[i].At.Bounds);
        if (isResting || area.IsEmpty || _pixels?.Size != area.Size)
            ReleasePixels();
        if (isResting)
            return false;

        // A group that changes while it moves is drawn again every frame, into the pixels that it has, and there only
        // where a part changed: memory never touched before costs more to fill than the drawing.
        var changedArea = _pixels is not null && area == _area && scale == _scale ? ChangedArea() : area;
        (_area, _scale, _revision) = (area, scale, _revision + 1);
        if (_drawn.Length < _partCount)
            _drawn = new Part[_parts.Length];
        Array.Copy(_parts, _drawn, _partCount);
        _drawnCount = _partCount;
        if (area.IsEmpty)
            return true;

        _pixels ??= new PixelSheet(area.Size);
        var region = SKRectI.Create(changedArea.Left - area.Left, changedArea.Top - area.Top, changedArea.Width, changedArea.Height);
        Draw(_pixels.Canvas, region, Matrix3x2.CreateTranslation(-area.Left, -area.Top));
        return true;
    }

    // Each window pixel is copied from the nearest kept pixel, within a pixel of where the rectangle lands on them.
    protected internal override bool Covers(SKRect rect)
    {
        var core = KeptCore();
        var kept = SKRect.Create((rect.Left * _scale) - _area.Left, (rect.Top * _scale) - _area.Top, rect.Width * _scale, rect.Height * _scale);
        return !core.IsEmpty && !IsTurned(Painted.Matrix) && core.Contains(SKRectI.Ceiling(SKRect.Inflate(kept, 1, 1), outwards: true));
    }

    /// <summary>The opaque rectangle round the middle of the kept pixels, found once for each drawing of them.</summary>
    private SKRectI KeptCore()
    {
        if (_pixels is null)
            return SKRectI.Empty;
        if (_coreRevision != _revision)
            (_core, _coreRevision) = (_pixels.OpaqueCore(), _revision);
        return _core;
    }

    /// <summary>Turned, the parts touch less than the turned rectangle round them: a disc, only the box round its circle.</summary>
    internal override SKRectI PixelBounds(in Matrix3x2 matrix, SKRectI clip)
    {
        var bounds = base.PixelBounds(matrix, clip);
        if (!IsTurned(matrix) || bounds.IsEmpty)
            return bounds;

        var toWindow = Matrix3x2.CreateScale(1 / _scale) * matrix;
        var parts = SKRectI.Empty;
        for (int i = 0; i < _partCount; i++)
        {
            var part = _parts[i].Graphic.PixelBounds(_parts[i].At.Matrix * toWindow, clip);
            parts = parts.IsEmpty ? part : SKRectI.Union(parts, part);
        }

        return SKRectI.Intersect(bounds, parts);
    }

    public void ReleasePixels()
    {
        _pixels?.Dispose();
        _turned?.Dispose();
        (_pixels, _turned, _turnedAt, _isSharp) = (null, null, null, false);
        (_readying, _isReadying) = (_readying + 1, false);
        DropSharpened();
    }

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        if (_pixels is null)
            return;

        Fade.Color = Color.White.ToSkia(opacity);
        if (IsTurned(Painted.Matrix))
        {
            PaintTurned(canvas, _pixels);
            return;
        }

        // At rest the kept pixels are shown one to one, and while the group grows or shrinks, for a fraction of a second,
        // the difference does not show: taking the nearest pixel costs a third of smoothing them.
        canvas.DrawImage(_pixels.Image, PaintBounds, Passing, Fade);
    }

    /// <summary>
    /// Turning lasts longer, and the nearest pixels would show as jagged edges: the kept pixels are smoothed into upright
    /// ones where they land, which are then copied. At rest the parts are drawn there once as they stand, sharp.
    /// </summary>
    private void PaintTurned(SKCanvas canvas, PixelSheet pixels)
    {
        var bounds = Painted.Bounds;
        var region = SKRectI.Intersect(canvas.DeviceClipBounds, bounds);
        var keptToWindow = Matrix3x2.CreateTranslation(_area.Left, _area.Top) * Matrix3x2.CreateScale(1 / _scale) * Painted.Matrix;
        if (region.IsEmpty || !Matrix3x2.Invert(keptToWindow, out var windowToKept))
            return;

        if (_sharpened is { } sharp && _sharpenedFor == (Painted.Matrix, bounds, _revision))
        {
            // Drawn ahead for this very pose, where the group comes to rest, from the parts as they still stand.
            _turned?.Dispose();
            (_turned, _sharpened, _sharpenedFor) = (sharp, null, null);
            (_turnedAt, _turnedBounds, _isSharp) = (Painted.Matrix, bounds, true);
        }

        // The turned box changes size with the angle, nearly every frame of a spin: the sheet only grows, and is used
        // from its corner.
        if (_turned is null || _turned.Size.Width < bounds.Width || _turned.Size.Height < bounds.Height)
        {
            var size = new SKSizeI(Math.Max(bounds.Width, _turned?.Size.Width ?? 0), Math.Max(bounds.Height, _turned?.Size.Height ?? 0));
            _turned?.Dispose();
            _turned = new PixelSheet(size);
        }

        if (bounds != _turnedBounds)
            (_turnedAt, _turnedBounds) = (null, bounds);

        region.Offset(-bounds.Left, -bounds.Top);
        var whole = SKRectI.Create(bounds.Size);
        bool isSharpHere = _turnedAt == Painted.Matrix && _isSharp;
        if (!isSharpHere && !_restsTurned)
        {
            SharpenAhead();
            _turned.CopyTurned(pixels, region, Matrix3x2.CreateTranslation(bounds.Left, bounds.Top) * windowToKept);
            (_turnedAt, _isSharp) = (Painted.Matrix, false);
        }
        else if (!isSharpHere)
        {
            // Pixels smoothed for this very pose are mended only where asked; those of another pose, all over.
            region = _turnedAt == Painted.Matrix ? region : whole;
            var toTurned = Matrix3x2.CreateScale(1 / _scale) * Painted.Matrix * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top);
            Draw(_turned.Canvas, region, toTurned);
            (_turnedAt, _isSharp) = (Painted.Matrix, region == whole);
        }

        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.DrawImage(_turned.Image, SKRect.Create(bounds.Width, bounds.Height), bounds, Passing, Fade);
        canvas.SetMatrix(matrix);
    }

    private static bool IsTurned(in Matrix3x2 matrix) => matrix is not { M12: 0, M21: 0 };

    /// <summary>
    /// While the group turns towards a known rest, its parts are recorded as they will stand there, once for each drawing
    /// of them, and drawn sharp from the recording on a worker. Parts that draw from pixels they go on changing are drawn
    /// when the group rests.
    /// </summary>
    private void SharpenAhead()
    {
        if (RestPose is not { } pose || !IsTurned(pose) || _sharpenedFor is { } ahead && ahead.Pose == pose && ahead.Revision == _revision)
            return;

        DropSharpened();
        var bounds = PixelBounds(pose, Painted.Clip);
        if (bounds.IsEmpty || DrawsLivePixelsWithin())
            return;

        using var recorder = new SKPictureRecorder();
        var toSharp = Matrix3x2.CreateScale(1 / _scale) * pose * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top);
        Draw(recorder.BeginRecording(SKRect.Create(bounds.Width, bounds.Height)), SKRectI.Create(bounds.Size), toSharp);
        var recording = recorder.EndRecording();
        int job = _sharpening += 1;
        _sharpenedFor = (pose, bounds, _revision);
        PixelSheet.DrawOnWorker(recording, bounds.Size, sharp =>
        {
            if (job != _sharpening || _sharpenedFor?.Pose != pose)
                return false;
            _sharpened = sharp;
            return true;
        });
    }

    /// <summary>
    /// A group that is to come to rest turned, and so turns first, has the upright pixels that it is smoothed into made on
    /// a worker before it starts: memory never touched before costs more to fill than the smoothing of a frame.
    /// </summary>
    private void ReadyTurned()
    {
        if (RestPose is not { } pose || !IsTurned(pose) || _turned is not null || _isReadying)
            return;

        var bounds = PixelBounds(pose, Unclipped);
        if (!bounds.IsEmpty)
            MakeTurnedOnWorker(bounds.Size);
    }

    // Apart, as the sheet's landing holds on to the job: a frame that asks for none then allocates nothing.
    private void MakeTurnedOnWorker(SKSizeI size)
    {
        int job = _readying += 1;
        _isReadying = true;
        PixelSheet.DrawOnWorker(null, size, sheet =>
        {
            if (job != _readying)
                return false;
            _isReadying = false;
            if (_turned is not null)
                return false;
            _turned = sheet;
            return true;
        });
    }

    private bool DrawsLivePixelsWithin()
    {
        for (int i = 0; i < _drawnCount; i++)
        {
            if (_drawn[i].Graphic.DrawsLivePixels)
                return true;
        }

        return false;
    }

    /// <summary>Lets go of the sharp pixels drawn ahead, or on their way.</summary>
    private void DropSharpened()
    {
        _sharpened?.Dispose();
        (_sharpened, _sharpenedFor, _sharpening) = (null, null, _sharpening + 1);
    }

    /// <summary>Where the parts now differ from those drawn, both where they were and where they are; all of them when others are shown.</summary>
    private SKRectI ChangedArea()
    {
        if (_partCount != _drawnCount)
            return _area;

        var changed = SKRectI.Empty;
        for (int i = 0; i < _partCount; i++)
        {
            if (_parts[i].Graphic != _drawn[i].Graphic)
                return _area;
            if (_parts[i].IsInvalid || !_parts[i].IsLike(_drawn[i]))
            {
                var both = SKRectI.Union(_parts[i].At.Bounds, _drawn[i].At.Bounds);
                changed = changed.IsEmpty ? both : SKRectI.Union(changed, both);
            }
        }

        return SKRectI.Intersect(changed, _area);
    }

    private bool IsAsDrawn()
    {
        if (_partCount != _drawnCount)
            return false;

        for (int i = 0; i < _partCount; i++)
        {
            if (!_parts[i].IsLike(_drawn[i]))
                return false;
        }

        return true;
    }

    private bool Collect(SceneObject node, Matrix3x2 matrix, SKRectI clip, float opacity, bool isTop)
    {
        if (!node.IsActive)
            return false;

        var parent = matrix;
        if (!isTop)
        {
            matrix = node.LocalToParent * matrix;
            opacity *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        }

        if (node.Get<Clip>() is not null)
            clip = SKRectI.Intersect(clip, SKRectI.Round(matrix.Map(node.LocalRect)));
        if (opacity <= 0 || clip.IsEmpty)
            return false;

        // A group within that paints as one is one part here, and has its pixels ready for when it is painted by itself.
        if (!isTop && node.Get<CanvasGroup>() is { PaintsAsOne: true } inner && inner.UpdatePixels(parent, matrix))
            return AddPart(inner.Pixels, node, matrix, clip, opacity);

        bool changed = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, Alpha: > 0 } graphic)
                changed |= AddPart(graphic, node, matrix, clip, opacity);
        }

        for (int i = 0; i < node.Children.Count; i++)
            changed |= Collect(node.Children[i], matrix, clip, opacity, isTop: false);
        return changed;
    }

    /// <summary>Takes in a graphic, if it shows; true when it was changed.</summary>
    private bool AddPart(Graphic graphic, SceneObject node, in Matrix3x2 matrix, SKRectI clip, float opacity)
    {
        var bounds = graphic.PixelBounds(matrix, clip);
        if (bounds.IsEmpty)
            return false;

        bool isInvalid = graphic.IsWhollyInvalid || !graphic.InvalidRect.IsEmpty;
        (graphic.IsWhollyInvalid, graphic.InvalidRect) = (false, SKRect.Empty);
        if (_partCount == _parts.Length)
        {
            var more = new Part[_partCount * 2];
            Array.Copy(_parts, more, _partCount);
            _parts = more;
        }

        var at = new Placement(matrix, node.ActualSize, bounds, clip, MathF.Round(opacity * 255) / 255);
        _parts[_partCount++] = new(graphic, at, graphic.Revision, isInvalid);
        return isInvalid;
    }

    /// <summary>Draws the parts afresh within <paramref name="region"/> of a canvas that <paramref name="toTarget"/> leads the kept pixels to.</summary>
    private void Draw(SKCanvas canvas, SKRectI region, in Matrix3x2 toTarget)
    {
        canvas.Save();
        canvas.ClipRect(region);
        canvas.Clear();

        // Each graphic is placed as the painter places it, by a matrix that leads straight to these pixels: some set
        // their own matrix while they paint, and would lose an offset kept on the canvas.
        var toSkia = toTarget.ToSkia();
        for (int i = 0; i < _drawnCount; i++)
        {
            var (graphic, at, _, _) = _drawn[i];
            var bounds = SKRectI.Round(toTarget.Map(at.Bounds));
            if (!bounds.IntersectsWith(region))
                continue;

            int saved = canvas.Save();
            var was = graphic.Painted;
            try
            {
                // A turned clip costs each drawing within it a mask: the box round a part's bounds does as well.
                if (at.Clip == Unclipped && IsTurned(toTarget))
                {
                    canvas.ClipRect(bounds);
                }
                else
                {
                    canvas.SetMatrix(toSkia);
                    canvas.ClipRect(SKRectI.Intersect(at.Bounds, at.Clip));
                }

                var placed = at with { Matrix = at.Matrix * toTarget, Bounds = bounds };
                canvas.SetMatrix(placed.Matrix.ToSkia());

                // A graphic that keeps pixels for its pose in the window sees this pose as a passing one, and where it
                // stands in these pixels: a turned group within copies its own to there.
                graphic.Painted = placed;
                graphic.Paint(canvas, placed.Opacity);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, graphic);
            }
            finally
            {
                graphic.Painted = was;
                canvas.RestoreToCount(saved);
            }
        }

        canvas.Restore();
    }

    private readonly record struct Part(Graphic Graphic, Placement At, int Revision, bool IsInvalid)
    {
        public bool IsLike(in Part other) => Graphic == other.Graphic && Revision == other.Revision && At == other.At;
    }
}
