using PellucorGames.Localization.Scriptables;

namespace PellucorGames.Localization.Helpers;

/// <summary>A helper whose owner hands it the table.</summary>
public sealed class BasicLocalizeHelper : BaseLocalizeHelper
{
    public BasicLocalizeHelper(BaseDataStore? dataStore = null) => DataStore = dataStore;

    public BaseDataStore? OutDataSource { set => DataStore = value; }
}
