/*
 * Holds the settings that the service's ads read through ServiceConfig, with start values that
 * apply until something sets them. Beyond plain data it works out the id lists for revenue
 * optimisation, joining the extra units of a format with its default one and dropping duplicates.
 * Some settings are read once, when a business ad is constructed, and others at each use, so a
 * late change may reach only part of the running code.
 */
using PellucorGames.DriftalModule.Attributes;
using PellucorGames.LumoraModule.AdConfigs;
using PellucorGames.Sdks.HeaderBidding;

namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>The service's ad units and switches. Those without a platform in their name are Android's, and are in use.</summary>
public sealed partial class ApplovinMediationServiceConfig : IMediationServiceConfig, IAppOpenAdConfig, IMrecAdConfig
{
    /// <summary>The SDK key.</summary>
    public string? ApplicationID { get; set; } = "";

    public string BannerID { get; set; } = "";
    /// <summary>
    /// Takes part only while UseFastBanner is on and the text is not empty. If it equals BannerID,
    /// both lead to the same UnitBannerAd object.
    /// </summary>
    public string FastBannerId { get; set; } = "";
    public string InterstitialID { get; set; } = "";
    public string RewardedVideoID { get; set; } = "";
    public string AppOpenID { get; set; } = "";
    public string MrecID { get; set; } = "";

    // The units that revenue optimisation uses beside each format's default one.
    public List<string>? AndroidBannerAdUnitIds { get; set; }
    /// <summary>
    /// Must not be null, because InterstitialAdUnitIds calls Union on it directly. The banner list
    /// may be null only because BannerAdUnitIds puts an empty one in its place.
    /// </summary>
    public List<string> AndroidInterstitialAdUnitIds { get; set; } = [];
    public List<string> AndroidRewardedVideoAdUnitIds { get; set; } = [];

    /// <summary>
    /// Looked at before UseBannerRevenueOptimization when the business banner picks its first unit.
    /// With both on, the fast banner starts and the several units follow it.
    /// </summary>
    [RemoteSetting("androidFastBanner")]
    public bool UseFastBanner { get; set; }

    /// <summary>
    /// When this is off no timeout is set, and the other formats stay blocked until the fast banner
    /// is shown or the business banner is destroyed.
    /// </summary>
    [RemoteSetting("androidFastBannerTimeoutEnabled")]
    public bool FastBannerTimeoutEnabled { get; set; } = true;

    [RemoteSetting("androidFastBannerTimeout")]
    public float FastBannerTimeout { get; set; } = 5;

    /// <summary>
    /// Read at two moments: when the business banner is constructed, together with
    /// ValidateBannerRevenueOptimizationIds, and again when the fast banner's wait ends, this time
    /// alone.
    /// </summary>
    [RemoteSetting("androidBannerRevenueOptimization")]
    public bool UseBannerRevenueOptimization { get; set; }

    [RemoteSetting("androidInterstitialOptimization")]
    public bool UseInterstitialRevenueOptimization { get; set; }

    /// <summary>
    /// When this is off, MultiInterstitialAd reports null as its FirstAdWait and
    /// FirstInterstitialTimeout is not used there.
    /// </summary>
    [RemoteSetting("androidFirstInterstitialTimeoutEnabled")]
    public bool UseFirstInterstitialTimeout { get; set; } = true;

    [RemoteSetting("androidFirstInterstitialTimeout")]
    public float FirstInterstitialTimeout { get; set; } = 10;

    [RemoteSetting("androidRewardedVideoOptimization")]
    public bool UseRewardedVideoRevenueOptimization { get; set; }

    [RemoteSetting("androidFirstRewardedVideoTimeoutEnabled")]
    public bool UseFirstRewardedVideoTimeout { get; set; } = true;

    [RemoteSetting("androidFirstRewardedVideoTimeout")]
    public float FirstRewardedVideoTimeout { get; set; } = 10;

    /// <summary>
    /// Real seconds from MultipleBannerAd.Initialize to the first choice by revenue. With the start
    /// values of 5 here and 10 for the poll interval, choices fall at about 5, 15 and 25 seconds.
    /// </summary>
    [RemoteSetting("bannerInitialPollDelay")]
    public float BannerInitialPollDelay { get; set; } = 5;

    [RemoteSetting("bannerRevenuePollInterval")]
    public float BannerRevenuePollInterval { get; set; } = 10;

    /// <summary>
    /// Seconds after which the selected banner must give way even if it still pays best. This is
    /// tested only at a poll, so with polls 10 seconds apart the change can come up to about 10
    /// seconds later than the value says.
    /// </summary>
    [RemoteSetting("bannerForceSwitchInterval")]
    public float BannerForceSwitchInterval { get; set; } = 20;

    [RemoteSetting("adForceSwitchInterval")]
    public float AdForceSwitchInterval { get; set; } = 30;

    public bool IsChildApp { get; set; }
    public bool MuteAudio { get; set; } = true;
    public bool VerboseLogging { get; set; }
    public bool FacebookAdapterAdded { get; set; } = true;

    [RemoteSetting("adaptiveBannerEnabled")]
    public bool AdaptiveBanner { get; set; } = true;

    public Color BannerBackgroundColor { get; set; } = Color.White;

    [RemoteSetting("setAdjustIdAsApplovinUserId")]
    public bool SetAdjustIdAsUserId { get; set; } = true;

    [RemoteSetting("applovinAmazonAdapterEnabled")]
    public bool AmazonAdapterEnabled { get; set; } = true;

    [RemoteSetting("applovinAmazonBannerEnabled")]
    public bool AmazonBannerEnabled { get; set; } = true;

    [RemoteSetting("applovinAmazonInterstitialEnabled")]
    public bool AmazonInterstitialEnabled { get; set; } = true;

    [RemoteSetting("applovinAmazonRewardedVideoEnabled")]
    public bool AmazonRewardedVideoEnabled { get; set; } = true;

    public string AmazonAppId { get; set; } = "";
    public string AmazonBannerId { get; set; } = "";
    public string AmazonInterstitialId { get; set; } = "";
    public string AmazonRewardedVideoId { get; set; } = "";
    public BidSize AmazonBannerSize { get; set; } = new(320, 50);
    public BidSize AmazonVideoSize { get; set; } = new(320, 480);
    public bool AmazonVerboseLogs { get; set; }
    public bool AmazonCanUseGeoLocation { get; set; }
    public MraidPolicy AmazonMraidPolicy { get; set; } = MraidPolicy.Custom;
    public string[] AmazonMraidSupportedVersions { get; set; } = ["1.0", "2.0", "3.0"];

    public bool IsAndroidUsingFastBanner => UseFastBanner;
    public bool IsAndroidUsingBannerRevenueOptimization => UseBannerRevenueOptimization;
    public bool ValidateFastBannerId => FastBannerId.Length > 0;
    /// <summary>
    /// False for null as well as for an empty list; a single entry is enough.
    /// </summary>
    public bool ValidateBannerRevenueOptimizationIds => AndroidBannerAdUnitIds is [_, ..];

    /// <summary>
    /// Union keeps the first of equal ids, in the order fast, listed, default: with the fast banner
    /// F in use, A and B listed and A as the default, the result is F, A, B. The order matters,
    /// since MultipleBannerAd starts with the first unit when none is showing and prefers the
    /// earlier one at equal revenue.
    /// </summary>
    public IEnumerable<string> BannerAdUnitIds =>
        (UseFastBanner && ValidateFastBannerId ? [FastBannerId] : Enumerable.Empty<string>())
        .Union(AndroidBannerAdUnitIds ?? []).Union([BannerID]);

    /// <summary>
    /// The default unit comes last unless the list already names it, so the result has at least one
    /// entry even when no extra units are set.
    /// </summary>
    public IEnumerable<string> InterstitialAdUnitIds => AndroidInterstitialAdUnitIds.Union([InterstitialID]);
    public IEnumerable<string> RewardedVideoAdUnitIds => AndroidRewardedVideoAdUnitIds.Union([RewardedVideoID]);

    public readonly record struct BidSize(int Width, int Height);
}
