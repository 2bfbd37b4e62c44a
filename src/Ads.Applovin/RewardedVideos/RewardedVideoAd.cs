namespace PellucorGames.LumoraModule.Services.Applovin.RewardedVideos;

/// <summary>A rewarded video for whichever unit is configured. It takes every rewarded video's notices for its own.</summary>
public sealed class RewardedVideoAd : VideoSdkAd
{
    private protected override string UnitId => ServiceConfig.RewardedVideoID;
    private protected override SdkFormat Format => SdkFormat.RewardedVideo;
    private protected override (string, string)? StartLines => ("[REWARDEDAD]", "ad");
}
