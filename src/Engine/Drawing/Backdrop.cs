using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// The kept pixels of all that lies behind the topmost graphic that <see cref="Graphic.KeepsWhatIsBehind"/>, such as a
/// pop-up's dim: what changes in front of it is painted over a copy of them, in place of everything behind once more.
/// They are taken from the window when that graphic appears over graphics that hold still, and a change behind it is
/// painted into them only once something in front is painted there: under a card that hides it, never.
/// </summary>
internal sealed class Backdrop
{
    // Pixels never touched before cost more to fill than to copy into: they are kept a while for the next pop-up.
    private const double KeptSeconds = 2;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly List<Graphic> _graphics = [];
    private readonly List<SKRectI> _wasAt = [];
    private readonly TileMarks _stale = new();
    private readonly List<SKRectI> _taken = [];
    private PixelSheet? _pixels;
    private double _unusedSince = double.NaN;

    /// <summary>How many of the graphics shown, from the back, the kept pixels stand for; none while nothing keeps them.</summary>
    public int Count => _graphics.Count;

    /// <summary>Notes where the graphics that the window shows were painted, before they are placed anew.</summary>
    public void Remember(List<Graphic> window)
    {
        _wasAt.Clear();
        for (int i = 0; i < window.Count; i++)
            _wasAt.Add(window[i].Painted.Bounds);
    }

    /// <summary>
    /// Follows the graphics now shown, of which those before <paramref name="edge"/> lie behind (none: -1), given those
    /// that the window showed when it was last painted (none known: null).
    /// </summary>
    public void Follow(List<Graphic> shown, int edge, List<Graphic>? window, SKPixmap pixels)
    {
        if (edge <= 0)
        {
            _graphics.Clear();
            if (double.IsNaN(_unusedSince))
                _unusedSince = Time.RealNow;
            else if (Time.RealNow - _unusedSince > KeptSeconds)
                Release();
            return;
        }

        _unusedSince = double.NaN;

        // A window painted afresh is painted afresh behind too.
        if (window is not null && _pixels?.Size == pixels.Info.Size && _graphics.Count == edge && StartsWith(shown, edge, _graphics))
            return;

        if (_pixels is null || _pixels.Size != pixels.Info.Size)
        {
            _pixels?.Dispose();
            _pixels = new PixelSheet(pixels.Info);
        }

        _stale.Reset(pixels.Info.Size);
        if (window is not null && StartsWith(window, edge, shown))
        {
            // The window shows these as they were, and maybe others over them, which now lie in front: where those
            // were, what lies behind is yet to be painted. What changed behind since is marked like any other change.
            using var shot = SKImage.FromPixels(pixels);
            _pixels.Canvas.DrawImage(shot, 0, 0, Exact, Copy);
            for (int i = edge; i < window.Count; i++)
                _stale.Mark(_wasAt[i]);
        }
        else
        {
            _stale.Mark(SKRectI.Create(pixels.Info.Size));
        }

        _graphics.Clear();
        for (int i = 0; i < edge; i++)
            _graphics.Add(shown[i]);
    }

    /// <summary>Notes that the look behind changed within <paramref name="rect"/>, where it is shown or not.</summary>
    public void Change(SKRectI rect) => _stale.Mark(rect);

    /// <summary>Copies the kept pixels into a rectangle of the window, first painting there what changed behind.</summary>
    public void Draw(SKCanvas canvas, SKRectI rect, Action<SKCanvas, SKRectI> paintBehind)
    {
        if (_pixels is null)
            return;

        _taken.Clear();
        _stale.Take(rect, _taken);
        for (int i = 0; i < _taken.Count; i++)
            paintBehind(_pixels.Canvas, _taken[i]);

        canvas.Save();
        canvas.ClipRect(rect);
        canvas.DrawImage(_pixels.Image, 0, 0, Exact, Copy);
        canvas.Restore();
    }

    private void Release()
    {
        _pixels?.Dispose();
        (_pixels, _unusedSince) = (null, double.NaN);
        _graphics.Clear();
    }

    /// <summary>Whether the first <paramref name="count"/> of two lists of graphics are the same.</summary>
    private static bool StartsWith(List<Graphic> some, int count, List<Graphic> others)
    {
        if (some.Count < count || others.Count < count)
            return false;

        for (int i = 0; i < count; i++)
        {
            if (some[i] != others[i])
                return false;
        }

        return true;
    }
}
