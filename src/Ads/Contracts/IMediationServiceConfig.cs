using PellucorGames.LumoraModule.AdConfigs;

namespace PellucorGames.LumoraModule;

/// <summary>What the configuration of every mediation service holds.</summary>
public interface IMediationServiceConfig : IBannerAdConfig, IInterstitialAdConfig, IRewardedVideoAdConfig
{
    /// <summary>The SDK key or application id.</summary>
    string? ApplicationID { get; }

    /// <summary>Whether the application is directed at children.</summary>
    bool IsChildApp { get; }
}
