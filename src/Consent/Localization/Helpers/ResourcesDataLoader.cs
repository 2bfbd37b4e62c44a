using PellucorGames.Localization.Models;
using PellucorGames.Localization.Scriptables;

namespace PellucorGames.Localization.Helpers;

/// <summary>Loads tables from the content folder, where the engine keeps them for good.</summary>
public sealed class ResourcesDataLoader : IDataLoader
{
    public BaseDataStore? Load(string key) =>
        key == LocalizationConstants.DefaultDataPath ? Assets.Load<MainDataStore>(key) : Assets.Load<RawDataStore>(key);

    public void LoadAsync(string key, Action<BaseDataStore?>? onLoad) => App.Post(() => onLoad?.Invoke(Load(key)));

    public void Unload(BaseDataStore data) { }

    public void UnloadAsync(BaseDataStore data, Action? onUnload) => onUnload?.Invoke();
}
