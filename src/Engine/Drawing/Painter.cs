using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Paints the stage into the host's display, and only where it differs from what is already there.</summary>
public static class Painter
{
    private const int MostSplits = 12;
    private const int FewSplits = 3;

    // Below this, painting a rectangle in five parts costs more than what the part hidden spares.
    private const long LeastHiddenPixels = 128 * 128;

    private static readonly Damage Damage = new();
    private static readonly Backdrop Backdrop = new();
    private static readonly List<(SKRectI Rect, int Below, Matrix3x2 Was)> Changes = [];
    private static List<Graphic> _shown = [];
    private static List<Graphic> _shownBefore = [];
    private static SKPixmap? _pixels;
    private static SKSurface? _surface;
    private static Graphic? _lastKept;
    private static long _pass;

    /// <summary>Brings the display up to date; false when nothing had changed.</summary>
    public static bool Paint()
    {
        var pixels = App.Host.Display.Acquire();
        var window = SKRectI.Create(pixels.Width, pixels.Height);
        Damage.Clear();
        bool isShown = pixels == _pixels && _surface is not null;
        if (!isShown)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(pixels);
            _pixels = pixels;
            Damage.Add(window);
        }

        FindDamage(window, pixels, isShown);
        if (Damage.Rects.IsEmpty)
            return false;

        foreach (var rect in Damage.Rects)
            Repaint(_surface!.Canvas, rect, _shown.Count);
        App.Host.Display.Present(Damage.Rects);
        return true;
    }

    /// <param name="isShown">Whether the window's pixels show what was painted last.</param>
    private static void FindDamage(SKRectI window, SKPixmap pixels, bool isShown)
    {
        _pass++;
        (_shown, _shownBefore) = (_shownBefore, _shown);
        _shown.Clear();
        Backdrop.Remember(_shownBefore);
        for (int i = 0; i < Stage.Roots.Count; i++)
            Visit(Stage.Roots[i], Screen.CanvasToPixels, window, 1);

        int edge = _shown.FindLastIndex(static graphic => graphic.KeepsWhatIsBehind);
        Backdrop.Follow(_shown, edge, isShown ? _shownBefore : null, pixels);

        // A graphic was restacked when it follows a different one, among those shown in both passes. Past the first
        // such, any two may have changed places, even two that each still follow the same one as before.
        Graphic? previous = null;
        bool restacked = false;
        foreach (var graphic in _shownBefore)
        {
            if (graphic.PaintedPass != _pass)
            {
                Damage.Add(graphic.Painted.Bounds);
                graphic.PaintedAfter = null;
                continue;
            }

            restacked |= graphic.PaintedAfter != previous;
            if (restacked)
                Damage.Add(graphic.Painted.Bounds);
            previous = graphic;
        }

        // Where a graphic that stayed just as it was, and stayed above, hides a change, it hid the old look too. A change
        // within what is painted again anyway needs no such search: the parts of a turning wheel lie within its disc.
        // Behind a dim, only a cover that is kept with it hides a change from the kept pixels, as one in front may move
        // off; what those covers hide, they hide in the window too. Such a cover, a card, mostly hides a change whole.
        foreach (var (rect, below, was) in Changes)
        {
            bool isBehind = below < Backdrop.Count;
            bool isHiddenBehind = isBehind && !restacked && IsHidden(rect, below, Backdrop.Count, was, FewSplits);
            if (isBehind && !isHiddenBehind)
                Backdrop.Change(rect);
            if (restacked || (!isHiddenBehind && !Damage.Covers(rect) && !IsHidden(rect, below, _shown.Count, was, MostSplits)))
                Damage.Add(rect);
        }

        Changes.Clear();
        _shownBefore.Clear();
        _lastKept = null;
    }

    private static void Visit(SceneObject node, in Matrix3x2 parentMatrix, SKRectI clip, float opacity)
    {
        if (!node.IsActive)
            return;

        var matrix = node.LocalToParent * parentMatrix;
        var group = node.Get<CanvasGroup>();
        opacity *= group?.Alpha ?? 1;
        if (node.Get<Clip>() is not null)
            clip = SKRectI.Intersect(clip, SKRectI.Round(matrix.Map(node.LocalRect)));
        if (opacity <= 0 || clip.IsEmpty)
            return;

        // In the steps that a pixel can show, so that a fade too slight to see repaints nothing.
        float shown = MathF.Round(opacity * 255) / 255;
        if (group is { PaintsAsOne: true })
        {
            if (group.UpdatePixels(parentMatrix, matrix))
            {
                Place(group.Pixels, new Placement(matrix, node.ActualSize, group.Pixels.PixelBounds(matrix, clip), clip, shown));
                return;
            }
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, Alpha: > 0 } graphic)
                Place(graphic, new Placement(matrix, node.ActualSize, graphic.PixelBounds(matrix, clip), clip, shown));
        }

        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], matrix, clip, opacity);
    }

    internal static SKRect BoundsOf(Graphic graphic)
    {
        try
        {
            return graphic.PaintBounds;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, graphic);
            return SKRect.Empty;
        }
    }

    private static void Place(Graphic graphic, in Placement placement)
    {
        if (placement.Bounds.IsEmpty)
            return;

        bool wasShown = graphic.PaintedPass == _pass - 1 && _pass > 1;
        if (wasShown)
            (graphic.PaintedAfter, _lastKept) = (_lastKept, graphic);

        int below = _shown.Count;
        graphic.IsChanged = true;
        if (!wasShown || graphic.IsWhollyInvalid || graphic.Revision != graphic.PaintedRevision || !graphic.LooksAlike(graphic.Painted, placement))
        {
            var was = wasShown ? graphic.Painted.Matrix : placement.Matrix;
            if (wasShown)
                Changes.Add((graphic.Painted.Bounds, below, was));
            Changes.Add((placement.Bounds, below, was));
        }
        else if (!graphic.InvalidRect.IsEmpty)
        {
            Changes.Add((ToPixels(placement.Matrix, graphic.InvalidRect, placement.Bounds), below, placement.Matrix));
        }
        else
        {
            graphic.IsChanged = false;
        }

        (graphic.Painted, graphic.PaintedPass, graphic.PaintedRevision) = (placement, _pass, graphic.Revision);
        (graphic.IsWhollyInvalid, graphic.InvalidRect) = (false, SKRect.Empty);
        _shown.Add(graphic);
    }

    internal static SKRectI ToPixels(in Matrix3x2 matrix, SKRect local, SKRectI clip)
    {
        // Smoothed edges and snapping to whole pixels reach a little beyond the exact bounds.
        var bounds = SKRect.Intersect(SKRect.Inflate(matrix.Map(local), 2, 2), clip);
        return local.IsEmpty || !float.IsFinite(bounds.Width) ? SKRectI.Empty : SKRectI.Round(bounds);
    }

    /// <summary>Paints a rectangle afresh with the first <paramref name="count"/> graphics shown.</summary>
    private static void Repaint(SKCanvas canvas, SKRectI rect, int count)
    {
        int first = count - 1;
        while (first >= 0 && !Hides(_shown[first], rect))
            first--;

        if (SplitsAround(canvas, rect, count, first))
            return;

        int from = Math.Max(first, 0);
        if (Backdrop.Count > 0 && first < Backdrop.Count && count > Backdrop.Count)
        {
            Backdrop.Draw(canvas, rect, RepaintBehind);
            from = Backdrop.Count;
        }
        else if (first < 0)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            canvas.Clear(SKColors.White);
            canvas.Restore();
        }

        for (int i = from; i < count; i++)
        {
            if (_shown[i].Painted.Bounds.IntersectsWith(rect))
                Draw(canvas, _shown[i], rect);
        }
    }

    /// <summary>
    /// Where a graphic above <paramref name="first"/> hides much of the rectangle, paints that part from it upwards and
    /// the rest round it by itself: behind a card that springs open over a dim, neither the dim nor what lies behind is
    /// painted. False when none does.
    /// </summary>
    private static bool SplitsAround(SKCanvas canvas, SKRectI rect, int count, int first)
    {
        for (int i = count - 1; i > first; i--)
        {
            var graphic = _shown[i];
            if (!graphic.Painted.Bounds.IntersectsWith(rect))
                continue;

            var core = SKRectI.Intersect(graphic.OpaqueCore, rect);
            long hidden = (long)core.Width * core.Height;
            if (hidden < LeastHiddenPixels || !Hides(graphic, core))
                continue;

            Repaint(canvas, core, count);
            Span<SKRectI> around =
            [
                rect with { Bottom = core.Top },
                rect with { Top = core.Bottom },
                new(rect.Left, core.Top, core.Left, core.Bottom),
                new(core.Right, core.Top, rect.Right, core.Bottom),
            ];
            foreach (var part in around)
            {
                if (!part.IsEmpty)
                    Repaint(canvas, part, count);
            }

            return true;
        }

        return false;
    }

    private static void RepaintBehind(SKCanvas canvas, SKRectI rect) => Repaint(canvas, rect, Backdrop.Count);

    /// <summary>
    /// Whether no pixel of a change shows among the first <paramref name="count"/> graphics shown: each part of it lies
    /// under a still cover above, or bare of the changed graphic both where it was and where it is. A change that no one
    /// cover hides is cut in halves, a few times over.
    /// </summary>
    private static bool IsHidden(SKRectI rect, int below, int count, in Matrix3x2 was, int splits)
    {
        var graphic = _shown[below];
        if (IsHiddenAbove(rect, below, count) || (graphic.Misses(rect, was) && graphic.Misses(rect, graphic.Painted.Matrix)))
            return true;
        if (splits == 0 || (rect.Width < 2 && rect.Height < 2))
            return false;

        var (first, second) = rect.Width >= rect.Height
            ? (rect with { Right = rect.Left + (rect.Width / 2) }, rect with { Left = rect.Left + (rect.Width / 2) })
            : (rect with { Bottom = rect.Top + (rect.Height / 2) }, rect with { Top = rect.Top + (rect.Height / 2) });
        return IsHidden(first, below, count, was, splits - 1) && IsHidden(second, below, count, was, splits - 1);
    }

    private static bool IsHiddenAbove(SKRectI rect, int below, int count)
    {
        for (int i = count - 1; i > below; i--)
        {
            if (!_shown[i].IsChanged && Hides(_shown[i], rect))
                return true;
        }

        return false;
    }

    private static bool Hides(Graphic graphic, SKRectI rect)
    {
        var at = graphic.Painted;
        var drawn = graphic.Landing(at.Matrix);
        return at is { Opacity: >= 1, Matrix: { M12: 0, M21: 0 } } && at.Bounds.Contains(rect)
            && SKRect.Inflate(drawn.Map(graphic.PaintBounds), 0.01f, 0.01f).Contains(rect)
            && Matrix3x2.Invert(drawn, out var toLocal) && graphic.Covers(toLocal.Map(rect));
    }

    private static void Draw(SKCanvas canvas, Graphic graphic, SKRectI rect)
    {
        int saved = canvas.Save();
        try
        {
            canvas.ClipRect(SKRectI.Intersect(rect, graphic.Painted.Bounds));
            canvas.SetMatrix(graphic.Painted.Matrix.ToSkia());
            graphic.Paint(canvas, graphic.Painted.Opacity);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, graphic);
        }

        canvas.RestoreToCount(saved);
    }
}
