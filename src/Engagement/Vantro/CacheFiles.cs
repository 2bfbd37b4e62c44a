namespace PellucorGames.VantroModule;

/// <summary>The cache's files: those at the top of the data folder whose names begin with a GUID, and no others.</summary>
internal static class CacheFiles
{
    private const int GuidLength = 36;

    /// <summary>A new file's name. An ending that would turn the name into a path is left off.</summary>
    public static string NewName(string? extension)
    {
        string guid = Chance.NewGuid().ToString("D");
        return IsCacheName(guid + extension) ? guid + extension : guid;
    }

    /// <summary>Deletes a recorded file, unless the record points at something that is not the cache's.</summary>
    /// <exception cref="IOException">The file cannot be deleted.</exception>
    public static void Delete(string? path)
    {
        if (NameOf(path) is { } name)
            DataFolder.Delete(name);
    }

    public static bool Exists(string? path) => DataFolder.Exists(NameOf(path));

    /// <summary>The recorded file's picture; null when the file is empty, unreadable or no picture.</summary>
    public static Picture? Decode(string path)
    {
        try
        {
            return NameOf(path) is { } name && DataFolder.Read(name) is { Length: > 0 } bytes ? Picture.Decode(bytes) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static string? NameOf(string? path) =>
        Path.GetFileName(path) is { } name && IsCacheName(name) && DataFolder.PathOf(name) == path ? name : null;

    private static bool IsCacheName(string name) =>
        name.Length >= GuidLength
        && Guid.TryParseExact(name.AsSpan(0, GuidLength), "D", out _)
        && !name.Contains('/')
        && SafePath.IsPlain(name);
}
