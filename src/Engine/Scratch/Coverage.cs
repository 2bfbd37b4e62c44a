/*
 * Draws the art once into a grid of cells, reduces it to ones and zeros, and works on a copy from
 * which brush dabs clear cells. Erase maps grid cells into the brush's own grid and counts those
 * it clears, and Fraction sets that count against the total. The first grid stays as drawn, so
 * Restore can refill the copy and Points can choose from the whole art, rubbed away or not.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Counts how much of an area's art is rubbed away, on a grid of its own that knows nothing of the window.</summary>
internal sealed class Coverage
{
    private const float CellSize = 3;

    /// <summary>Art counts however translucent it is; fainter than this is only the fringe of a smoothed edge.</summary>
    private const byte Faintest = 12;

    /// <summary>
    /// Shared by all instances and keyed weakly by picture, so a brush is drawn once and its entry
    /// does not keep it alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Picture, AlphaGrid> BrushShapes = [];

    private readonly AlphaGrid _art;
    private readonly byte[] _remaining;
    private readonly int _total;
    private int _erased;

    public Coverage(VectorArt art, SKRect counted)
    {
        _art = new AlphaGrid(counted, CellSize, art.Draw);
        foreach (ref byte cell in _art.Cells.AsSpan())
            cell = cell >= Faintest ? (byte)1 : (byte)0;
        _total = _art.Cells.AsSpan().Count((byte)1);
        _remaining = [.. _art.Cells];
    }

    /// <summary>
    /// From 0 to 1; an area without art gives 0 rather than a division by zero.
    /// </summary>
    public float Fraction => _total == 0 ? 0 : (float)_erased / _total;

    /// <summary>Local points on the art, at most one in each square of <paramref name="spacing"/> units, row after row.</summary>
    public IEnumerable<Vector2> Points(float spacing)
    {
        // Squares are whole cells wide, at least one: a spacing of 30 gives 10 cells, and cell 27
        // is then 2 off centre.
        int step = Math.Max(1, (int)MathF.Round(spacing / CellSize));
        return Enumerable.Range(0, _art.Cells.Length)
            .Where(index => _art.Cells[index] != 0)
            .Select(index => (X: index % _art.Columns, Y: index / _art.Columns))
            .GroupBy(cell => (cell.Y / step, cell.X / step))
            .OrderBy(square => square.Key)
            .Select(square => square.MinBy(cell => OffCentre(cell.X) + OffCentre(cell.Y)))
            .Select(cell => Vector2.Transform(new(cell.X, cell.Y), _art.CellToPoint));

        int OffCentre(int cell) => Math.Abs((cell % step) - (step / 2));
    }

    public void Restore()
    {
        if (_erased > 0)
            _art.Cells.CopyTo(_remaining, 0);
        _erased = 0;
    }

    public void Erase(in Dab dab)
    {
        var shape = BrushShapes.GetValue(dab.Brush, ShapeOf);
        Matrix3x2.Invert(dab.BrushToLocal, out var localToBrush);
        var cellToBrush = _art.CellToPoint * localToBrush;
        Matrix3x2.Invert(cellToBrush, out var brushToCell);
        // The cells the brush can touch, rounded outwards and clipped to the grid so that the row
        // spans stay in bounds.
        var reach = SKRectI.Intersect(
            SKRectI.Ceiling(brushToCell.Map(dab.BrushRect), outwards: true), SKRectI.Create(_art.Columns, _art.Rows));

        var (tip, width, height, left) = (shape.Cells, shape.Columns, shape.Rows, reach.Left);
        for (int y = reach.Top; y < reach.Bottom; y++)
        {
            var row = _remaining.AsSpan((y * _art.Columns) + left, reach.Width);
            var start = Vector2.Transform(new(left, y), cellToBrush);
            // A row with nothing left gives -1 and is skipped; otherwise only the stretch between
            // its first and last remaining cells is walked.
            for (int x = row.IndexOf((byte)1), last = row.LastIndexOf((byte)1); x >= 0 && x <= last; x++)
            {
                if (row[x] == 0)
                    continue;

                // The mapping is affine, so each cell to the right adds the same M11 and M12 to
                // the row's start.
                float u = start.X + (x * cellToBrush.M11), v = start.Y + (x * cellToBrush.M12);
                // The sign is tested before the cast, which would round -0.5 to 0 and hit the
                // brush's edge.
                if (u >= 0 && v >= 0 && u < width && v < height && tip[((int)v * width) + (int)u] >= 128)
                {
                    // Zeroing the cell keeps later dabs from counting it again, so _erased cannot
                    // pass _total.
                    row[x] = 0;
                    _erased++;
                }
            }
        }
    }

    /// <summary>
    /// With cells of one unit, a brush coordinate truncates straight to its column or row.
    /// </summary>
    private static AlphaGrid ShapeOf(Picture brush) => new(SKRect.Create(brush.Size.X, brush.Size.Y), 1, brush.Replay);
}
