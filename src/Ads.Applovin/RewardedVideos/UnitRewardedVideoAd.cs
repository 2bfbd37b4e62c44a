/*
 * Supplies the rewarded-video format and the start lines to UnitVideoAd, which receives the
 * constructor's ad unit id.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.RewardedVideos;

/// <summary>The rewarded video of one ad unit.</summary>
public sealed class UnitRewardedVideoAd(string? adUnitId) : UnitVideoAd(adUnitId)
{
    private protected override SdkFormat Format => SdkFormat.RewardedVideo;
    /// <summary>
    /// A null id adds nothing, leaving "ad: ".
    /// </summary>
    private protected override (string, string)? StartLines => ("[UNITREWARDEDAD]", "ad: " + AdUnitId);

    public override string ToString() => nameof(UnitRewardedVideoAd);
}
