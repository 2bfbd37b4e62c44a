using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Shows text, with the tags of <see cref="Markup"/>. It is drawn once; a repaint copies its pixels.</summary>
public class Label : Graphic, IHasText, ISelfSizing
{
    private TextLayout? _layout;
    private (TextFormat Format, Vector2 Box) _laidOutFor;
    private SKImage? _pixels;
    private Look _drawnAs;

    public Label() => Color = Color.Black;

    /// <summary>The sprites of every label that has no <see cref="Sprites"/> of its own.</summary>
    public static IReadOnlyList<Picture?> DefaultSprites { get; set; } = [];

    public string Text { get; set => Change(ref field, value ?? ""); } = "";
    public string PlainText => IsRich ? Markup.Strip(Text) : Text;

    /// <summary>When off, tags are shown as they stand: for text that a player or a server wrote.</summary>
    public bool IsRich { get; set => Change(ref field, value); } = true;

    /// <summary>A font family of the system; Open Sans when null or not installed.</summary>
    public string? Font { get; set => Change(ref field, value); }

    public FontWeight Weight { get; set => Change(ref field, value); } = FontWeight.Regular;
    public float FontSize { get; set => Change(ref field, value); } = 48;

    /// <summary>Text that does not fit shrinks down to this size; at 0 it keeps its size and overflows.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;
    public TextAlign Align { get; set => Change(ref field, value); }

    /// <summary>0 puts the text at the top of the rectangle, 1 at the bottom.</summary>
    public float VerticalAlign { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>Room left free at the left and at the right.</summary>
    public float Margin { get; set => Change(ref field, value); }

    /// <summary>Makes the object as tall as its text.</summary>
    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>What the sprite tag counts in. A number outside the list leaves a gap.</summary>
    public IReadOnlyList<Picture?>? Sprites { get; set => Change(ref field, value); }

    /// <summary>
    /// Lays out and draws a few letters in each weight of the built-in font given, so that the first label shown in one
    /// need not wait for its face, its shaper and the tables of the text library to load. Safe on any thread: call it on
    /// a worker.
    /// </summary>
    public static void WarmUp(params IEnumerable<FontWeight> weights)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var weight in weights)
        {
            var format = new TextFormat("Smudge 1", false, null, weight, 48, 0, TextAlign.Center, false);
            foreach (var run in TextLayout.Fit(format, new(480, 96)).Runs)
                run.Draw(canvas, paint);
        }
    }

    /// <summary>The room that the text takes, after wrapping and shrinking.</summary>
    public Vector2 TextSize => new(Layout.Width, Layout.Height);

    internal TextLayout Layout
    {
        get
        {
            var format = new TextFormat(Text, IsRich, Font, Weight, FontSize, MinFontSize, Align, Wraps);
            var box = new Vector2(Owner.ActualSize.X - (2 * Margin), FitsHeight ? float.MaxValue : Owner.ActualSize.Y);
            if (_layout is null || _laidOutFor != (format, box))
                (_layout, _laidOutFor) = (TextLayout.Fit(format, box), (format, box));
            return _layout;
        }
    }

    protected internal override SKRect PaintBounds
    {
        get
        {
            if (Layout.Ink.IsEmpty)
                return SKRect.Empty;

            var ink = SKRect.Inflate(Layout.Ink, OutlineWidth, OutlineWidth);
            // Whole pixels, so that the cached image is copied and not resampled.
            var size = Vector2.Round(new Vector2(ink.Width, ink.Height) * Screen.PixelsPerUnit) / Screen.PixelsPerUnit;
            return SKRect.Create(ink.Left + Origin.X, ink.Top + Origin.Y, size.X, size.Y);
        }
    }

    private Vector2 Origin => new(Margin, (Owner.ActualSize.Y - Layout.Height) * VerticalAlign);

    /// <summary>The id of the link under a canvas point, if there is one.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var point = Owner.ToLocal(canvasPoint) - Origin;
        return Layout.Runs.FirstOrDefault(run => run.Span.Link is not null && run.Rect.Contains(point.X, point.Y))?.Span.Link;
    }

    /// <summary>A canvas point on the words of a link; null when the text has no such link.</summary>
    public Vector2? PointOnLink(string id) => Layout.Runs.FirstOrDefault(run => run.Span.Link == id) is { } run
        ? Vector2.Transform(run.Rect.Center() + Origin, Owner.LocalToCanvas)
        : null;

    public void FitSize()
    {
        if (FitsHeight)
            Owner.Resize(Owner.ActualSize with { Y = Layout.Height });
    }

    protected internal override void OnLateFrame() => FitSize();

    protected internal override void OnDisabled() => ReleasePixels();

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        var bounds = PaintBounds;
        var look = new Look(
            Layout, Blitter.PixelsFor(bounds.Size), Color with { A = 1 }, OutlineWidth, OutlineColor, Sprites ?? DefaultSprites);
        if (_pixels is null || look != _drawnAs)
        {
            ReleasePixels();
            (_pixels, _drawnAs) = (Render(look, bounds), look);
        }

        Blitter.Draw(canvas, _pixels, bounds, Alpha * opacity);
    }

    private SKImage Render(Look look, SKRect bounds) => Blitter.Render(look.Pixels, canvas =>
    {
        canvas.Scale(look.Pixels.Width / bounds.Width, look.Pixels.Height / bounds.Height);
        canvas.Translate(Origin.X - bounds.Left, Origin.Y - bounds.Top);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = OutlineWidth * 2 };
        if (OutlineWidth > 0)
        {
            (paint.IsStroke, paint.Color) = (true, OutlineColor.ToSkia());
            foreach (var run in look.Layout.Runs.Where(run => run.Span.Sprite is null))
                run.Draw(canvas, paint);
        }

        foreach (var run in look.Layout.Runs)
        {
            (paint.IsStroke, paint.Color) = (false, (run.Span.Color ?? look.Color).ToSkia());
            if (run.Span.Sprite is not { } index)
                run.Draw(canvas, paint);
            else if (index < look.Sprites.Count && look.Sprites[index] is { } sprite)
                sprite.Draw(canvas, run.Rect.Fit(sprite.Size), Color.White);
        }
    });

    private void ReleasePixels()
    {
        _pixels?.Dispose();
        _pixels = null;
    }

    private readonly record struct Look(
        TextLayout Layout, SKSizeI Pixels, Color Color, float OutlineWidth, Color OutlineColor, IReadOnlyList<Picture?> Sprites);
}
