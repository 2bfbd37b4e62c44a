namespace Smudge.Boot;

/// <summary>Reads the JSON arrays that remote settings carry as text.</summary>
internal static class RemoteList
{
    /// <summary>Null, after an error line, when the text is not an array of such records.</summary>
    public static T[]? Parse<T>(string? text, string what) where T : class
    {
        if (Json.TryParse(text, out T[]? records, out string? problem) && records.All(record => record is not null))
            return records;
        Log.Error($"The {what} cannot be read: {problem ?? "An entry is null."}");
        return null;
    }

    /// <summary>The text of one of the lists that ship with the game.</summary>
    public static string Packaged(string name) => Assets.LoadText($"Config/{name}.json") ?? "[]";
}
