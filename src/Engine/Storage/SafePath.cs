namespace PellucorGames.Engine;

/// <summary>Joins a path that may come from outside to a folder that it must not leave.</summary>
public static class SafePath
{
    /// <summary>The full path, or null when <paramref name="relative"/> is blank, has a root or holds "..".</summary>
    public static string? Inside(string folder, string? relative) =>
        IsPlain(relative) ? Path.GetFullPath(Path.Join(folder, relative)) : null;

    public static bool IsPlain(string? relative) =>
        !string.IsNullOrWhiteSpace(relative)
        && relative.Length < 1024
        && !relative.Any(c => c is '\\' or ':' || char.IsControl(c))
        && relative.Split('/').All(part => part.Trim(' ', '.').Length > 0);
}
