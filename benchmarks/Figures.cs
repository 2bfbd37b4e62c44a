namespace Smudge.Benchmarks;

/// <summary>What a measuring process hands back to the report: one line a figure or note, among whatever else it prints.</summary>
internal static class Figures
{
    public const string FigurePrefix = "@figure ";
    public const string NotePrefix = "@note ";
    public const string ReadyLine = "@ready";
    public const string TurnLine = "@turn";

    public static void Put(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FigurePrefix}{name} {value}"));

    public static void Note(string name, string text) => Console.WriteLine($"{NotePrefix}{name} {text.ReplaceLineEndings(" ")}");

    /// <summary>Tells the report that the process has reached the moment it waits for.</summary>
    public static void Ready() => Console.WriteLine(ReadyLine);

    /// <summary>Asks the report for the next turn, and waits until it is given.</summary>
    public static void WaitForTurn()
    {
        Console.WriteLine(TurnLine);
        Console.In.ReadLine();
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;

        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Clamp(Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
