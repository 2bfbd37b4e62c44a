using PellucorGames.Localization.Scriptables;

namespace PellucorGames.Localization.Helpers;

/// <summary>A helper that loads its table from an asset path for each change of language.</summary>
public sealed class ResourcesLocalizeHelper(string resourcePath) : BaseLocalizeHelper
{
    public IDataLoader DataLoader { get; set; } = new ResourcesDataLoader();

    protected override BaseDataStore? LoadData() => DataLoader.Load(resourcePath);

    protected override void UnloadData(BaseDataStore data) => DataLoader.Unload(data);
}
