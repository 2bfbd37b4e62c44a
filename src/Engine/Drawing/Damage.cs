/*
 * Gathers areas to repaint into at most twelve disjoint rectangles, merging a new one with those
 * it overlaps or, when the list is full, with the cheapest. Rects is a view of the list's own
 * storage, so use it before the next Add or Clear.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>The pixels to paint again, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostRects = 12;

    private readonly List<SKRectI> _rects = [];

    public ReadOnlySpan<SKRectI> Rects => CollectionsMarshal.AsSpan(_rects);

    public void Clear() => _rects.Clear();

    /// <summary>Whether one of the rectangles already holds all of <paramref name="rect"/>.</summary>
    public bool Covers(SKRectI rect)
    {
        foreach (var each in _rects)
        {
            if (each.Contains(rect))
                return true;
        }

        return false;
    }

    public void Add(SKRectI rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        // A union can reach rectangles that the smaller one missed, so the search runs again after
        // each merge; every turn removes one, so it ends.
        while (IndexToMerge(rect) is >= 0 and var index)
        {
            rect = SKRectI.Union(rect, _rects[index]);
            _rects.RemoveAt(index);
        }

        _rects.Add(rect);
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    private int IndexToMerge(SKRectI rect)
    {
        int cheapest = -1;
        long leastWaste = long.MaxValue;
        for (int i = 0; i < _rects.Count; i++)
        {
            if (_rects[i].IntersectsWith(rect))
                return i;

            long waste = Area(SKRectI.Union(_rects[i], rect)) - Area(_rects[i]);
            if (waste < leastWaste)
                (cheapest, leastWaste) = (i, waste);
        }

        // With room left, -1 lets the rectangle stand alone.
        return _rects.Count < MostRects ? -1 : cheapest;
    }
}
