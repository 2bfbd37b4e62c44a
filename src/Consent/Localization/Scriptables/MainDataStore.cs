namespace PellucorGames.Localization.Scriptables;

/// <summary>The table behind <see cref="Globavo.Helper"/>.</summary>
public sealed class MainDataStore : BaseDataStore
{
    public List<string> rawDataAssetPaths { get; set; } = [];
}
