using System.Diagnostics.CodeAnalysis;
using PellucorGames.Localization.Extensions;

namespace PellucorGames.Localization.Utility;

/// <summary>Reads sheets of translations: a header of English language names, then a key and its texts on each line.</summary>
public static class DataUtility
{
    /// <summary>Adds a sheet's lines to <paramref name="output"/>. A key that is already there keeps its texts.</summary>
    public static void Parse(string path, char seperator, bool onlyActiveLanguages, [NotNull] ref TextTable? output)
    {
        var locales = (onlyActiveLanguages ? Globavo.Config?.ActiveLocales : Globavo.Config?.Locales) ?? [];
        Parse(path, seperator, title => locales.FirstOrDefault(locale => locale.Name() == title)?.Code(), output ??= []);
    }

    /// <summary>The same for a table with languages of its own.</summary>
    /// <param name="languageOf">What the table calls the language of a column's title; null when it has no such language.</param>
    public static void Parse(string path, char seperator, Func<string, string?> languageOf, TextTable output)
    {
        Dictionary<string, int> columns = [];
        foreach (string[] cells in File.ReadLines(path).Where(line => line.Length > 0).Select(line => line.Split(seperator)))
        {
            if (columns.Count == 0)
                columns = ReadHeader(cells, languageOf);
            else if (!output.TryAdd(cells[0], ReadTexts(cells, columns)))
                Log.Error($"{cells[0]} key not unique.");
        }
    }

    private static Dictionary<string, int> ReadHeader(string[] cells, Func<string, string?> languageOf)
    {
        Dictionary<string, int> columns = [];
        foreach (var (column, title) in cells.Index().Skip(1))
        {
            if (languageOf(title) is not { } language)
                Log.Error($"{title} title is not a valid language.");
            else if (!columns.TryAdd(language, column))
                Log.Error($"{title} title not unique.");
        }

        return columns;
    }

    private static Dictionary<string, string?> ReadTexts(string[] cells, Dictionary<string, int> columns) =>
        columns.Where(column => column.Value < cells.Length)
            .ToDictionary(column => column.Key, string? (column) => cells[column.Value]);
}
