using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// A component that is drawn in its object's rectangle. The painter notices moves, fades and hiding by itself; for any
/// other change a graphic calls <see cref="Invalidate()"/>, most easily through <see cref="Change"/>.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The tint of a picture, or the colour of a shape or text.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops here, in place of reaching what lies behind.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// While shown, and topmost of those that do, the painter keeps the pixels of all that lies behind: for a dim over a
    /// window that holds still, so that what moves in front is painted over a copy of them.
    /// </summary>
    public bool KeepsWhatIsBehind { get; set; }

    /// <summary>The local rectangle outside which nothing is painted.</summary>
    protected internal virtual SKRect PaintBounds => Owner.LocalRect;

    /// <summary>Whether every pixel of <see cref="PaintBounds"/> is covered, so that what lies behind can be skipped.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Whether every pixel of a local rectangle within <see cref="PaintBounds"/> is covered.</summary>
    protected internal virtual bool Covers(SKRect rect) => IsOpaque;

    /// <summary>For a look that changes behind the graphic's back: it is painted again whenever this differs.</summary>
    protected internal virtual int Revision => 0;

    internal int PaintedRevision { get; set; }
    internal Placement Painted { get; set; }
    internal Graphic? PaintedAfter { get; set; }
    internal long PaintedPass { get; set; }
    internal bool IsChanged { get; set; }
    internal bool IsWhollyInvalid { get; set; }
    internal SKRect InvalidRect { get; set; }

    /// <summary>
    /// Window pixels where the graphic was last placed that it hides, a large rectangle of them: a card that covers much
    /// of a rectangle to be painted again spares painting what lies behind it there. Empty where none is known.
    /// </summary>
    internal virtual SKRectI OpaqueCore => SKRectI.Empty;

    /// <summary>The window's pixels that the graphic may touch when it is placed at <paramref name="matrix"/>.</summary>
    internal virtual SKRectI PixelBounds(in Matrix3x2 matrix, SKRectI clip) => Painter.ToPixels(matrix, Painter.BoundsOf(this), clip);

    /// <summary>The matrix that the graphic is drawn with when it is placed at <paramref name="matrix"/>.</summary>
    internal virtual Matrix3x2 Landing(in Matrix3x2 matrix) => matrix;

    /// <summary>Whether the graphic, placed at <paramref name="matrix"/> with any look it can take, leaves these pixels untouched.</summary>
    internal virtual bool Misses(SKRectI pixels, in Matrix3x2 matrix) => false;

    /// <summary>Whether being placed at <paramref name="now"/> paints the very pixels that <paramref name="was"/> painted.</summary>
    internal virtual bool LooksAlike(in Placement was, in Placement now) => was == now;

    /// <summary>
    /// Whether its drawing reads pixels that it goes on changing, so that a recording of it, played back later, would
    /// show what they hold then.
    /// </summary>
    internal virtual bool DrawsLivePixels => false;

    /// <summary>Draws in local space. <paramref name="opacity"/> is that of the canvas groups above.</summary>
    protected internal abstract void Paint(SKCanvas canvas, float opacity);

    protected void Invalidate() => IsWhollyInvalid = true;

    /// <summary>Asks for only a local rectangle to be painted again.</summary>
    protected void Invalidate(SKRect rect) => InvalidRect = InvalidRect.IsEmpty ? rect : SKRect.Union(InvalidRect, rect);

    /// <summary>Stores a value that affects the look; true when it differs from the old one.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;

        slot = value;
        Invalidate();
        return true;
    }
}
