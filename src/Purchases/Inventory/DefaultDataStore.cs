/*
 * Opens the preferences-backed hoardel under Carrowin's fixed ID and passes it the AutoSave value
 * read at that moment.
 */
using PellucorGames.HoardelModule;

namespace PellucorGames.CarrowinModule;

/// <summary>Keeps the inventory in the preferences.</summary>
public sealed class DefaultDataStore : Singleton<DefaultDataStore>, ICarrowinDataStore
{
    public Hoardel GetHoardel(HoardelErrorHandler errorHandler) =>
        Hoardel.PlayerPrefs(Carrowin.DefaultHoardelID, errorHandler, Carrowin.Config.AutoSave);
}
