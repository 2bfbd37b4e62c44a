namespace Smudge.Benchmarks;

/// <summary>The printed table: one row a figure, each as a share of what it must reach, where 1 is the limit itself.</summary>
internal sealed class Table
{
    private readonly List<string[]> _rows = [["measure", "size", "measured", "must reach", "share of limit", ""]];
    private readonly List<string> _notes = [];

    /// <param name="share">The measured value over the limit: at most 1 passes. NaN when it could not be taken.</param>
    public void Add(string measure, string size, string measured, string limit, double share) =>
        _rows.Add([measure, size, measured, limit, double.IsNaN(share) ? "-" : $"{share:F2}",
            double.IsNaN(share) ? "not taken" : share <= 1 ? "ok" : "SHORT"]);

    /// <summary>A figure that the others are measured against, and that has no limit of its own.</summary>
    public void Unit(string measure, string size, string measured) => _rows.Add([measure, size, measured, "-", "-", "unit"]);

    public void Note(string note) => _notes.Add(note);

    public void Print(TextWriter output)
    {
        var widths = Enumerable.Range(0, _rows[0].Length).Select(column => _rows.Max(row => row[column].Length)).ToArray();
        foreach (var (row, index) in _rows.Select((row, index) => (row, index)))
        {
            output.WriteLine("| " + string.Join(" | ", row.Select((cell, column) => cell.PadRight(widths[column]))) + " |");
            if (index == 0)
                output.WriteLine("| " + string.Join(" | ", widths.Select(width => new string('-', width))) + " |");
        }

        output.WriteLine();
        foreach (string note in _notes)
            output.WriteLine($"- {note}");
    }
}
