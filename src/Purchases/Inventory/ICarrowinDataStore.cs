using PellucorGames.HoardelModule;

namespace PellucorGames.CarrowinModule;

/// <summary>Opens the store that the inventory is kept in.</summary>
public interface ICarrowinDataStore
{
    Hoardel GetHoardel(HoardelErrorHandler errorHandler);
}
