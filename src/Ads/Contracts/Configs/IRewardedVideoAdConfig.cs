namespace PellucorGames.LumoraModule.AdConfigs;

/// <summary>Names the default ad unit for rewarded videos.</summary>
public interface IRewardedVideoAdConfig : IAdConfig
{
    string? RewardedVideoID { get; }
}
