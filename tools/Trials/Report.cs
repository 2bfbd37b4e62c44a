namespace Smudge.Trials;

/// <summary>The child's one way of speaking, flushed at once so that a kill loses nothing already said.</summary>
internal static class Report
{
    private static readonly Lock Writing = new();

    public static void Line(string text)
    {
        lock (Writing)
        {
            Console.Out.WriteLine(text.ReplaceLineEndings(" "));
            Console.Out.Flush();
        }
    }
}
