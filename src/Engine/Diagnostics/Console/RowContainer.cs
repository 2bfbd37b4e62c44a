namespace PellucorGames.Engine;

/// <summary>Rows that appear in the debug console, and leave it, together.</summary>
public sealed class RowContainer
{
    private readonly List<DebugRow> _rows = [];

    public IReadOnlyList<DebugRow> Rows => _rows;

    public void Add(DebugRow row)
    {
        _rows.Add(row);
        DebugConsole.NoteChange();
    }

    public void Remove(DebugRow row)
    {
        _rows.Remove(row);
        DebugConsole.NoteChange();
    }
}
