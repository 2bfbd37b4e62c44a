using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// The kept pixels of a canvas group that paints as one: its tree drawn once at rest size, and drawn again only when
/// some part of it changes, so that a move, a scale or a fade of the whole costs one picture.
/// </summary>
internal sealed class GroupPixels : Graphic
{
    private const int Far = 1 << 20;

    private static readonly SKSamplingOptions Passing = new(SKFilterMode.Nearest);
    private static readonly SKPaint Fade = new();

    // Arrays rather than lists of parts: a list of a value type of ours is compiled at the first pop-up, not ahead.
    private Part[] _parts = new Part[16];
    private Part[] _drawn = [];
    private int _partCount;
    private int _drawnCount;
    private PixelSheet? _pixels;
    private SKRectI _area;
    private Matrix3x2 _placed;
    private float _scale = 1;
    private int _revision;

    protected internal override SKRect PaintBounds => _pixels is null
        ? SKRect.Empty
        : SKRect.Create(_area.Left / _scale, _area.Top / _scale, _area.Width / _scale, _area.Height / _scale);

    protected internal override int Revision => _revision;

    /// <summary>
    /// Brings the pixels up to date with the tree below <paramref name="node"/>, <paramref name="scale"/> pixels to a unit,
    /// for a group placed at <paramref name="placed"/>. False when a part changed while the whole held still: then
    /// painting the parts by themselves costs less.
    /// </summary>
    public bool Update(SceneObject node, float scale, in Matrix3x2 placed)
    {
        bool isResting = _pixels is not null && placed == _placed;
        (Owner, _placed) = (node, placed);
        _partCount = 0;
        bool changed = Collect(node, Matrix3x2.CreateScale(scale), SKRectI.Create(-Far, -Far, 2 * Far, 2 * Far), 1, isTop: true);
        if (!changed && _pixels is not null && scale == _scale && IsAsDrawn())
            return true;

        var area = SKRectI.Empty;
        for (int i = 0; i < _partCount; i++)
            area = area.IsEmpty ? _parts[i].At.Bounds : SKRectI.Union(area, _parts[i].At.Bounds);
        if (isResting || area.IsEmpty || _pixels?.Size != area.Size)
            ReleasePixels();
        if (isResting)
            return false;

        (_area, _scale, _revision) = (area, scale, _revision + 1);
        if (_drawn.Length < _partCount)
            _drawn = new Part[_parts.Length];
        Array.Copy(_parts, _drawn, _partCount);
        _drawnCount = _partCount;
        if (area.IsEmpty)
            return true;

        // A group that changes while it moves is drawn again every frame, into the pixels that it has: memory never
        // touched before costs more to fill than the drawing.
        if (_pixels is null)
            _pixels = new PixelSheet(area.Size);
        else
            _pixels.Canvas.Clear();
        Draw(_pixels.Canvas);
        return true;
    }

    public void ReleasePixels()
    {
        _pixels?.Dispose();
        _pixels = null;
    }

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        if (_pixels is null)
            return;

        // At rest the kept pixels are shown one to one, and while the group moves, for a fraction of a second, the
        // difference does not show: taking the nearest pixel costs a third of smoothing them.
        Fade.Color = Color.White.ToSkia(opacity);
        canvas.DrawImage(_pixels.Image, PaintBounds, Passing, Fade);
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

        if (!isTop)
        {
            matrix = node.LocalToParent * matrix;
            opacity *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        }

        if (node.Get<Clip>() is not null)
            clip = SKRectI.Intersect(clip, SKRectI.Round(matrix.Map(node.LocalRect)));
        if (opacity <= 0 || clip.IsEmpty)
            return false;

        bool changed = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { IsRunning: true, Alpha: > 0 } graphic)
                continue;

            var bounds = graphic.PixelBounds(matrix, clip);
            if (bounds.IsEmpty)
                continue;

            changed |= graphic.IsWhollyInvalid || !graphic.InvalidRect.IsEmpty;
            (graphic.IsWhollyInvalid, graphic.InvalidRect) = (false, SKRect.Empty);
            if (_partCount == _parts.Length)
            {
                var more = new Part[_partCount * 2];
                Array.Copy(_parts, more, _partCount);
                _parts = more;
            }

            _parts[_partCount++] = new(graphic, new Placement(matrix, node.ActualSize, bounds, clip, MathF.Round(opacity * 255) / 255), graphic.Revision);
        }

        for (int i = 0; i < node.Children.Count; i++)
            changed |= Collect(node.Children[i], matrix, clip, opacity, isTop: false);
        return changed;
    }

    private void Draw(SKCanvas canvas)
    {
        // Each graphic is placed as the painter places it, by a matrix that leads straight to these pixels: some set
        // their own matrix while they paint, and would lose an offset kept on the canvas.
        var toPixels = Matrix3x2.CreateTranslation(-_area.Left, -_area.Top);
        for (int i = 0; i < _drawnCount; i++)
        {
            var (graphic, at, _) = _drawn[i];
            int saved = canvas.Save();
            var was = graphic.Painted;
            try
            {
                var bounds = SKRectI.Intersect(at.Bounds, at.Clip);
                canvas.ClipRect(SKRectI.Create(bounds.Left - _area.Left, bounds.Top - _area.Top, bounds.Width, bounds.Height));
                var placed = at with { Matrix = at.Matrix * toPixels };
                canvas.SetMatrix(placed.Matrix.ToSkia());

                // A graphic that keeps pixels for its pose in the window sees this pose as a passing one.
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
    }

    private readonly record struct Part(Graphic Graphic, Placement At, int Revision)
    {
        public bool IsLike(in Part other) => Graphic == other.Graphic && Revision == other.Revision && At == other.At;
    }
}
