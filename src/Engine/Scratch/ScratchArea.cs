using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Art that the pointer rubs away. Make one with <see cref="AddTo"/>.</summary>
public sealed class ScratchArea : Component
{
    /// <summary>Canvas units between dabs. Measured along the stroke, so the frame rate has no say in where they fall.</summary>
    private const float DabSpacing = 6;

    private static readonly Picture RoundBrush = new(new(100, 100), static canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawCircle(50, 50, 50, paint);
    });

    private readonly ScratchImage _image;
    private readonly SKRect _counted;
    private Coverage? _coverage;
    private Vector2? _strokeEnd;
    private float _untilNextDab;

    private ScratchArea(ScratchImage image, SKRect counted) => (_image, _counted) = (image, counted);

    /// <summary>The global switch: while it is off, no stroke erases anything.</summary>
    public static bool ScratchingEnabled { get; set; } = true;

    /// <summary>Whether strokes erase this area.</summary>
    public bool InputEnabled { get; set; }

    /// <summary>The shape that erases, centred on the pointer at its own size in canvas units; without one, a disc.</summary>
    public Picture? Brush { get; set; }

    /// <summary>What is left of the art, to be tinted and faded.</summary>
    public Graphic Image => _image;

    public EraseMeter Meter => Owner.Require<EraseMeter>();

    /// <summary>How the area sees the canvas: from canvas points to its own. It follows every move by itself.</summary>
    public Matrix3x2 Camera => Matrix3x2.Invert(Owner.LocalToCanvas, out var inverse) ? inverse : default;

    internal float ErasedFraction => _image.IsGone ? 1 : _coverage?.Fraction ?? 0;

    // Whoever judges a stroke in the frame of the lift finds it already cut.
    protected internal override int FrameOrder => -10;

    private Coverage Coverage => _coverage ??= new Coverage(_image.Art, _counted);

    /// <summary>Gives an object the art's size, an image that owns the art, an area and its meter.</summary>
    /// <param name="frame">In the art's coordinates: what lies outside cannot be seen, and so does not count.</param>
    public static ScratchArea AddTo(SceneObject target, VectorArt art, SKRect? frame = null)
    {
        var counted = frame is { } seen && seen.IntersectsWith(art.Bounds) ? SKRect.Intersect(seen, art.Bounds) : art.Bounds;
        counted.Offset(-art.Bounds.Left, -art.Bounds.Top);
        target.Sized(art.Bounds.Width, art.Bounds.Height);
        var area = target.Add(new ScratchArea(target.Add(new ScratchImage(art)), counted));
        target.Add(new EraseMeter(area));
        return area;
    }

    /// <summary>Erases the whole area.</summary>
    public void Fill() => _image.Reset(gone: true);

    /// <summary>Covers the whole area again.</summary>
    public void Clear()
    {
        _image.Reset(gone: false);
        _coverage?.Restore();
    }

    /// <summary>Canvas points on the art, erased or not, about <paramref name="spacing"/> units apart, row after row.</summary>
    public IReadOnlyList<Vector2> CoveredPoints(float spacing = 30)
    {
        var toCanvas = Owner.LocalToCanvas;
        return [.. Coverage.Points(spacing).Select(point => Vector2.Transform(point, toCanvas))];
    }

    protected internal override void OnFrame()
    {
        bool isOpen = ScratchingEnabled && InputEnabled && !_image.IsGone;
        if (isOpen && (!Input.Trail.IsEmpty || Input.PointerWentUp) && Camera is var camera && camera != default)
        {
            foreach (var point in Input.Trail)
                StrokeTo(point, camera);
            if (Input.PointerWentUp && _strokeEnd is { } end)
                DabAt(end, camera);
        }

        if (!isOpen || !Input.IsPointerHeld)
            _strokeEnd = null;
    }

    protected internal override void OnDisabled() => _strokeEnd = null;

    private void StrokeTo(Vector2 point, in Matrix3x2 camera)
    {
        if (_strokeEnd is not { } from)
            (from, _untilNextDab) = (point, 0);

        float length = Vector2.Distance(from, point);
        for (; _untilNextDab <= length; _untilNextDab += DabSpacing)
            DabAt(length > 0 ? Vector2.Lerp(from, point, _untilNextDab / length) : point, camera);
        _untilNextDab -= length;
        _strokeEnd = point;
    }

    private void DabAt(Vector2 point, in Matrix3x2 camera)
    {
        var brush = Brush ?? RoundBrush;
        var dab = new Dab(brush, Matrix3x2.CreateTranslation(point - (brush.Size / 2)) * camera);
        if (!dab.Bounds.IntersectsWith(_image.PaintBounds))
            return;

        _image.Cut(dab);
        Coverage.Erase(dab);
    }
}
