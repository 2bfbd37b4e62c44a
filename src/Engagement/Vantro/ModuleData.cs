namespace PellucorGames.VantroModule;

/// <summary>The cache record: for each downloaded address, the file that holds it.</summary>
internal sealed class ModuleData
{
    public const string PersistentDataKey = "persistentData";

    public Dictionary<string, string?> images = [];
    public Dictionary<string, string?> videos = [];

    /// <summary>The stored record, or an empty one when it is missing or does not parse.</summary>
    public static ModuleData Load() => ReadStored<ModuleData>() ?? new ModuleData();

    public static T? ReadStored<T>() where T : class =>
        Json.TryParse(Preferences.GetString(PersistentDataKey), out T? stored, out _, Json.Stored) ? stored : null;

    public void Save() => Preferences.SetString(PersistentDataKey, Json.Write(this, Json.Stored));
}
