using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>How opaque a drawing is in each square cell of a rectangle, whatever the size of the window.</summary>
internal sealed class AlphaGrid
{
    private readonly Vector2 _origin;

    public AlphaGrid(SKRect rect, float cellSize, Action<SKCanvas> draw)
        : this(rect, cellSize)
    {
        using var bitmap = Paint(rect, draw);
        Cells = bitmap.Bytes;
    }

    private AlphaGrid(SKRect rect, float cellSize)
    {
        (_origin, CellSize) = (new(rect.Left, rect.Top), cellSize);
        Columns = Math.Max(1, (int)MathF.Ceiling(rect.Width / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(rect.Height / cellSize));
        Cells = [];
    }

    public float CellSize { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>Row after row, from 0 (empty) to 255 (opaque).</summary>
    public byte[] Cells { get; }

    /// <summary>From (column, row) to the middle of that cell.</summary>
    public Matrix3x2 CellToPoint =>
        Matrix3x2.CreateScale(CellSize) * Matrix3x2.CreateTranslation(_origin + new Vector2(CellSize / 2));

    /// <summary>Whether the cells under <paramref name="rect"/>, and one more all round, are all opaque.</summary>
    public bool IsSolid(SKRect rect)
    {
        var (left, top, right, bottom) = CellsRound(rect);
        if (left < 0 || top < 0 || right > Columns || bottom > Rows || left >= right || top >= bottom)
            return false;

        for (int y = top; y < bottom; y++)
        {
            if (Cells.AsSpan((y * Columns) + left, right - left).ContainsAnyExcept(byte.MaxValue))
                return false;
        }

        return true;
    }

    /// <summary>Whether the cells under <paramref name="rect"/>, and one more all round, are all empty; there are none outside.</summary>
    public bool IsEmpty(SKRect rect)
    {
        if (!float.IsFinite(rect.Left) || !float.IsFinite(rect.Top) || !float.IsFinite(rect.Right) || !float.IsFinite(rect.Bottom))
            return false;

        var (left, top, right, bottom) = CellsRound(rect);
        (left, top, right, bottom) = (Math.Max(left, 0), Math.Max(top, 0), Math.Min(right, Columns), Math.Min(bottom, Rows));
        for (int y = top; y < bottom && left < right; y++)
        {
            if (Cells.AsSpan((y * Columns) + left, right - left).ContainsAnyExcept((byte)0))
                return false;
        }

        return true;
    }

    private (int Left, int Top, int Right, int Bottom) CellsRound(SKRect rect) => (
        (int)MathF.Floor((rect.Left - _origin.X) / CellSize) - 1,
        (int)MathF.Floor((rect.Top - _origin.Y) / CellSize) - 1,
        (int)MathF.Ceiling((rect.Right - _origin.X) / CellSize) + 1,
        (int)MathF.Ceiling((rect.Bottom - _origin.Y) / CellSize) + 1);

    /// <summary>
    /// How far from <paramref name="centre"/> the farthest corner of a cell that is not empty lies, in the grid of a
    /// drawing, which is read in place and not kept.
    /// </summary>
    public static float Reach(SKRect rect, float cellSize, Action<SKCanvas> draw, Vector2 centre)
    {
        var grid = new AlphaGrid(rect, cellSize);
        using var bitmap = grid.Paint(rect, draw);
        return grid.ReachIn(bitmap.GetPixelSpan(), centre);
    }

    private float ReachIn(ReadOnlySpan<byte> cells, Vector2 centre)
    {
        float farthest = 0;
        var cornerToPoint = Matrix3x2.CreateScale(CellSize) * Matrix3x2.CreateTranslation(_origin);
        for (int y = 0; y < Rows; y++)
        {
            var row = cells.Slice(y * Columns, Columns);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;

            // Along a row, the farthest cell is at one end or the other.
            int last = row.LastIndexOfAnyExcept((byte)0);
            ReadOnlySpan<(int Column, int Down)> corners = [(first, y), (first, y + 1), (last + 1, y), (last + 1, y + 1)];
            foreach (var (column, down) in corners)
                farthest = Math.Max(farthest, Vector2.Distance(Vector2.Transform(new Vector2(column, down), cornerToPoint), centre));
        }

        return farthest;
    }

    /// <summary>The box round the cells that are not empty; itself empty when there are none.</summary>
    public SKRect DrawnBounds()
    {
        int left = Columns, top = Rows, right = 0, bottom = 0;
        for (int y = 0; y < Rows; y++)
        {
            var row = Cells.AsSpan(y * Columns, Columns);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;

            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        var cornerToPoint = Matrix3x2.CreateScale(CellSize) * Matrix3x2.CreateTranslation(_origin);
        return bottom == 0 ? SKRect.Empty : cornerToPoint.Map(new SKRect(left, top, right, bottom));
    }

    private SKBitmap Paint(SKRect rect, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Columns, Rows, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1 / CellSize);
        canvas.Translate(-rect.Left, -rect.Top);
        draw(canvas);
        return bitmap;
    }
}
