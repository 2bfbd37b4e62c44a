/*
 * Routes an interstitial or rewarded video to its SDK channel and puts a header bid ahead of the
 * first load. RequestAd either loads at once or asks for the bid, whose answer or error leads to
 * LoadAfterBid and the plain request.
 */
using PellucorGames.Sdks.HeaderBidding;

namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>An interstitial or a rewarded video. It asks for one header bid in its life, before its first load.</summary>
public abstract class VideoSdkAd : FullScreenSdkAd, IApplovinAd
{
    private bool _hasBid;

    private protected override IFullScreenAds Channel => IsRewarded ? Mediation.RewardedVideos : Mediation.Interstitials;

    private protected virtual bool Bids => ServiceConfig.AmazonAdapterEnabled
        && (IsRewarded ? ServiceConfig.AmazonRewardedVideoEnabled : ServiceConfig.AmazonInterstitialEnabled);

    private bool IsRewarded => Format == SdkFormat.RewardedVideo;

    public void BlockLoad() => HoldLoads();

    public void UnblockLoad() => ReleaseLoads();

    private protected override void RequestAd()
    {
        if (_hasBid || !Bids)
        {
            base.RequestAd();
            return;
        }

        // Set before the answer is known, so a failed bid is not asked for again and later loads
        // go straight to the SDK.
        _hasBid = true;
        string slotId = IsRewarded ? ServiceConfig.AmazonRewardedVideoId : ServiceConfig.AmazonInterstitialId;
        var (width, height) = ServiceConfig.AmazonVideoSize;
        RequestBid(new BidSlot(slotId, width, height, IsVideo: true), LoadAfterBid);
    }

    /// <summary>Called on the bidder's thread.</summary>
    private protected virtual void LoadAfterBid() => base.RequestAd();
}
