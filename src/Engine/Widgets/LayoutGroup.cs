namespace PellucorGames.Engine;

/// <summary>Places the shown children in a row, a column or a grid. It owns their anchors and positions.</summary>
public sealed class LayoutGroup : Component, ISelfSizing
{
    private readonly List<SceneObject> _shown = [];

    public LayoutKind Kind { get; set; }

    /// <summary>The children in each row of a grid.</summary>
    public int Columns { get; set; } = 2;

    public Padding Padding { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Shares the whole width out among the children of each row.</summary>
    public bool FillsWidth { get; set; }

    /// <summary>Makes the object as tall as its rows.</summary>
    public bool FitsHeight { get; set; }

    private int PerRow => Math.Max(Kind switch { LayoutKind.Column => 1, LayoutKind.Row => _shown.Count, _ => Columns }, 1);

    /// <summary>Arranges the children now, which otherwise happens late in every frame.</summary>
    public void FitSize()
    {
        MeasureChildren();
        float height = -Spacing;
        for (int first = 0; first < _shown.Count; first += PerRow)
            height += RowSize(first).Y + Spacing;
        height = Math.Max(height, 0);
        if (FitsHeight)
            Owner.Resize(Owner.ActualSize with { Y = height + Padding.Total.Y });

        var room = Owner.ActualSize - Padding.Total;
        float y = Padding.Top + ((room.Y - height) * Alignment.Y);
        for (int first = 0; first < _shown.Count; first += PerRow)
        {
            // A grid's last row keeps to the columns above it.
            var row = RowSize(first);
            float x = Padding.Left + ((room.X - (Kind == LayoutKind.Grid ? RowSize(0).X : row.X)) * Alignment.X);
            for (int i = first; i < Math.Min(first + PerRow, _shown.Count); i++)
            {
                var child = _shown[i];
                child.Position = new Vector2(x, y + ((row.Y - child.Size.Y) / 2)) + (child.Pivot * child.Size);
                x += child.Size.X + Spacing;
            }

            y += row.Y + Spacing;
        }
    }

    protected internal override void OnLateFrame() => FitSize();

    private void MeasureChildren()
    {
        _shown.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].IsActive)
                _shown.Add(Owner.Children[i].Anchored(Anchor.TopLeft));
        }

        float share = (Owner.ActualSize.X - Padding.Total.X - (Spacing * (PerRow - 1))) / PerRow;
        foreach (var child in _shown)
        {
            if (FillsWidth)
                child.Size = child.Size with { X = share };
            child.Get<ISelfSizing>()?.FitSize();
        }
    }

    private Vector2 RowSize(int first)
    {
        var size = new Vector2(-Spacing, 0);
        for (int i = first; i < Math.Min(first + PerRow, _shown.Count); i++)
            size = new(size.X + _shown[i].Size.X + Spacing, Math.Max(size.Y, _shown[i].Size.Y));
        return size;
    }
}

public enum LayoutKind
{
    Column,
    Row,
    Grid,
}
