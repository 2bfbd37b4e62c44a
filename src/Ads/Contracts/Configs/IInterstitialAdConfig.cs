namespace PellucorGames.LumoraModule.AdConfigs;

/// <summary>Names the default ad unit for interstitials.</summary>
public interface IInterstitialAdConfig : IAdConfig
{
    string? InterstitialID { get; }
}
