/*
 * Load serves one language change, which a null result abandons; Unload follows once the texts
 * have been copied out.
 */
using PellucorGames.Localization.Scriptables;

namespace PellucorGames.Localization.Helpers;

/// <summary>Where a <see cref="ResourcesLocalizeHelper"/> gets its table.</summary>
public interface IDataLoader
{
    BaseDataStore? Load(string key);

    void LoadAsync(string key, Action<BaseDataStore?>? onLoad);

    void Unload(BaseDataStore data);

    void UnloadAsync(BaseDataStore data, Action? onUnload);
}
