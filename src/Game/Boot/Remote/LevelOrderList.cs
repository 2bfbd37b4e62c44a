namespace Smudge.Boot;

/// <summary>The levels in playing order. Level id k is entry k, so entry 0 only holds a place.</summary>
public sealed record LevelOrderList(LevelOrderClass[] liste)
{
    public const string AssetName = "LevelOrder";

    public static LevelOrderList Packaged =>
        field ??= new(RemoteList.Parse<LevelOrderClass>(RemoteList.Packaged(AssetName), "packaged level order") ?? []);

    public int LastId => liste.Length - 1;

    /// <summary>The order in a JSON array; the packaged one when that cannot be read or holds no level.</summary>
    public static LevelOrderList Parse(string? text)
    {
        if (RemoteList.Parse<LevelOrderClass>(text, "level order") is not { } entries)
            return Packaged;
        if (entries.Length > 1)
            return new(entries);
        Log.Error("The level order is empty.");
        return Packaged;
    }
}

/// <summary>One entry of a level order. <paramref name="Id"/> names the level's folder.</summary>
public sealed record LevelOrderClass(string? order, string? Id);
