/*
 * Holds the iOS unit ids, switches and time limits of the Applovin settings as plain properties
 * with start values. Validate reads only three of them: the default banner id, the fast banner id
 * and the banner list. Each RemoteSetting key here differs from its Android counterpart only in
 * the prefix, so the two platforms can be set apart from each other.
 */
using PellucorGames.DriftalModule.Attributes;

namespace PellucorGames.LumoraModule.Services.Applovin;

// The twins that a build for iOS would read. Here they are only carried, bound to their keys and validated.
public sealed partial class ApplovinMediationServiceConfig
{
    public string IosBannerAdUnitID { get; set; } = "";
    /// <summary>
    /// IosBannerErrorMsg trims this and IosBannerAdUnitID and reports them when they are the same
    /// non-empty id. An unset id must be an empty string, because Trim on null would throw.
    /// </summary>
    public string IosFastBannerAdUnitId { get; set; } = "";
    public string IosInterstitialAdUnitID { get; set; } = "";
    public string IosRewardedVideoAdUnitID { get; set; } = "";
    public string IosAppOpenAdUnitID { get; set; } = "";
    public string IosMrecAdUnitID { get; set; } = "";
    /// <summary>
    /// May be null, unlike the two lists below, since ListedBanners takes null as nothing listed.
    /// Neither the default nor the fast banner id may be entered here.
    /// </summary>
    public List<string>? IosBannerAdUnitIds { get; set; }
    public List<string> IosInterstitialAdUnitIds { get; set; } = [];
    public List<string> IosRewardedVideoAdUnitIds { get; set; } = [];

    [RemoteSetting("iosFastBanner")]
    public bool IsIosUsingFastBanner { get; set; }

    [RemoteSetting("iosFastBannerTimeoutEnabled")]
    public bool IosFastBannerTimeoutEnabled { get; set; } = true;

    [RemoteSetting("iosFastBannerTimeout")]
    public float IosFastBannerTimeout { get; set; } = 5;

    [RemoteSetting("iosBannerRevenueOptimization")]
    public bool IsIosUsingBannerRevenueOptimization { get; set; }

    [RemoteSetting("iosInterstitialOptimization")]
    public bool IosInterstitialOptimization { get; set; }

    [RemoteSetting("iosFirstInterstitialTimeoutEnabled")]
    public bool IosFirstInterstitialTimeoutEnabled { get; set; } = true;

    [RemoteSetting("iosFirstInterstitialTimeout")]
    public float IosFirstInterstitialTimeout { get; set; } = 10;

    [RemoteSetting("iosRewardedVideoOptimization")]
    public bool IosRewardedVideoOptimization { get; set; }

    [RemoteSetting("iosFirstRewardedVideoTimeoutEnabled")]
    public bool IosFirstRewardedVideoTimeoutEnabled { get; set; } = true;

    [RemoteSetting("iosFirstRewardedVideoTimeout")]
    public float IosFirstRewardedVideoTimeout { get; set; } = 10;

    public string AmazonIosAppId { get; set; } = "";
    public string AmazonIosBannerId { get; set; } = "";
    public string AmazonIosInterstitialId { get; set; } = "";
    public string AmazonIosRewardedVideoId { get; set; } = "";
}
