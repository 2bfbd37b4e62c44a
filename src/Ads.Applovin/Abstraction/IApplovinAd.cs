namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>An ad object whose loads can be held back, as the fast banner does with the other formats'.</summary>
public interface IApplovinAd
{
    /// <summary>A load that already runs, or an ad that is already loaded, is not touched.</summary>
    void BlockLoad();

    /// <summary>Loads once if any number of loads were asked for meanwhile.</summary>
    void UnblockLoad();
}
