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

    private readonly List<Part> _parts = [];
    private List<Part> _drawn = [];
    private SKImage? _pixels;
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
        _parts.Clear();
        bool changed = Collect(node, Matrix3x2.CreateScale(scale), SKRectI.Create(-Far, -Far, 2 * Far, 2 * Far), 1, isTop: true);
        if (!changed && _pixels is not null && scale == _scale && _parts.SequenceEqual(_drawn))
            return true;
        ReleasePixels();
        if (isResting)
            return false;

        var area = SKRectI.Empty;
        foreach (var part in _parts)
            area = area.IsEmpty ? part.At.Bounds : SKRectI.Union(area, part.At.Bounds);
        (_area, _scale, _revision) = (area, scale, _revision + 1);
        _drawn = [.. _parts];
        if (!area.IsEmpty)
            _pixels = Blitter.Render(area.Size, Draw);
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
        canvas.DrawImage(_pixels, PaintBounds, Passing, Fade);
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
            _parts.Add(new(graphic, new Placement(matrix, node.ActualSize, bounds, clip, MathF.Round(opacity * 255) / 255), graphic.Revision));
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
        foreach (var (graphic, at, _) in _drawn)
        {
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

    private readonly record struct Part(Graphic Graphic, Placement At, int Revision);
}
