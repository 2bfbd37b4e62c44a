/*
 * Chooses between several rewarded units and the default one when constructed, and leaves the work
 * to the base class. Later changes of the setting do not affect an existing object.
 * RewardedVideoAdUnitIds includes the default id, so the several-unit form has a unit even with no
 * extra ones set.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.RewardedVideos;

/// <summary>The service's rewarded video: several units with revenue optimisation, else the default one.</summary>
public sealed class BusinessRewardedVideoAd() : BusinessVideoAd(ServiceConfig.UseRewardedVideoRevenueOptimization
    ? new MultiRewardedVideoAd(ServiceConfig.RewardedVideoAdUnitIds)
    : new UnitRewardedVideoAd(ServiceConfig.RewardedVideoID))
{
    private protected override string LogTag => "[REWARDEDBUSINESS] ";
    private protected override BlockingLines BlockingLines => BlockingLines.Business;

    /// <summary>
    /// The texts are for Initialize, Load and Show, in that order.
    /// </summary>
    private protected override (string, string, string) RequestLines =>
        ("Init request for ad {0}", "Load request for ad {0}", "Show request for ad {0}");
}
