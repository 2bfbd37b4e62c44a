using System.Runtime.InteropServices;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Marks on the squares of a window: for changes that gather over many frames, which as rectangles would run into
/// one another until one covered most of the window.
/// </summary>
internal sealed class TileMarks
{
    private const int Side = 32;

    private bool[] _marks = [];
    private SKSizeI _size;
    private int _columns;
    private int _marked;

    /// <summary>Clears every mark, for a window of <paramref name="size"/>.</summary>
    public void Reset(SKSizeI size)
    {
        (_size, _columns) = (size, (size.Width + Side - 1) / Side);
        int count = _columns * ((size.Height + Side - 1) / Side);
        if (_marks.Length < count)
            _marks = new bool[count];
        else
            Array.Clear(_marks);
        _marked = 0;
    }

    public void Mark(SKRectI rect)
    {
        if (!Squares(rect, out var squares))
            return;

        for (int row = squares.Top; row <= squares.Bottom; row++)
        {
            for (int column = squares.Left; column <= squares.Right; column++)
            {
                ref bool mark = ref _marks[(row * _columns) + column];
                _marked += mark ? 0 : 1;
                mark = true;
            }
        }
    }

    /// <summary>
    /// Takes the marks off the squares that <paramref name="rect"/> touches, and adds the pixels of those that were
    /// marked to <paramref name="taken"/> as rectangles: runs along each row, each joined to the same run just above.
    /// </summary>
    public void Take(SKRectI rect, List<SKRectI> taken)
    {
        if (_marked == 0 || !Squares(rect, out var squares))
            return;

        int first = taken.Count;
        for (int row = squares.Top; row <= squares.Bottom; row++)
        {
            for (int column = squares.Left; column <= squares.Right; column++)
            {
                int end = column;
                for (; end <= squares.Right && _marks[(row * _columns) + end]; end++)
                {
                    _marks[(row * _columns) + end] = false;
                    _marked--;
                }

                if (end == column)
                    continue;

                var run = SKRectI.Intersect(new SKRectI(column * Side, row * Side, end * Side, (row + 1) * Side), SKRectI.Create(_size));
                int above = IndexAbove(taken, first, run);
                if (above >= 0)
                    CollectionsMarshal.AsSpan(taken)[above].Bottom = run.Bottom;
                else
                    taken.Add(run);
                column = end;
            }
        }
    }

    private static int IndexAbove(List<SKRectI> taken, int first, SKRectI run)
    {
        for (int i = first; i < taken.Count; i++)
        {
            if (taken[i].Left == run.Left && taken[i].Right == run.Right && taken[i].Bottom == run.Top)
                return i;
        }

        return -1;
    }

    /// <summary>The squares that a rectangle touches, first and last column and row, within the window.</summary>
    private bool Squares(SKRectI rect, out SKRectI squares)
    {
        rect = SKRectI.Intersect(rect, SKRectI.Create(_size));
        squares = rect.IsEmpty ? SKRectI.Empty : new(rect.Left / Side, rect.Top / Side, (rect.Right - 1) / Side, (rect.Bottom - 1) / Side);
        return !rect.IsEmpty;
    }
}
