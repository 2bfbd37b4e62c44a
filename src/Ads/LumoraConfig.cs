/*
 * Holds the ad module's settings, with the defaults that stand until a value is set. RemoteSetting
 * ties a property to a remote key by string, so renaming the property leaves the key as it was,
 * while changing the string cuts the link. The module's start, the revenue senders and the debug
 * page read the properties directly. The RevenueEvents properties at the end bundle the three
 * lists of one format, and the validation walks those bundles.
 */
using System.Text.Json.Serialization;
using PellucorGames.CarrowinModule.Models;
using PellucorGames.DriftalModule.Attributes;
using PellucorGames.Toolwick;

namespace PellucorGames.LumoraModule;

/// <summary>The ad module's settings. Caps are seconds, eCPM thresholds US dollars, cumulative thresholds US cents.</summary>
public sealed partial class LumoraConfig : ModuleConfig
{
    [RemoteSetting("adsEnabled")]
    public override bool Enabled { get; set; } = true;

    [RemoteSetting("adsLogFlags")]
    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    public override bool InternetRequired => true;

    /// <summary>The inventory item whose owner sees no ads but rewarded videos.</summary>
    [JsonConverter(typeof(ItemReference))]
    public Item? NoAdsItem { get; set; }

    /// <summary>
    /// Read only at the start, and only if the player doesn't own the no-ads item. The load after
    /// the network returns doesn't ask for it.
    /// </summary>
    [RemoteSetting("autoLoadBannerAfterInit")]
    public bool AutoLoadBannerAfterInit { get; set; } = true;

    [RemoteSetting("autoShowBannerAfterLoad")]
    public bool AutoShowBannerAfterLoad { get; set; } = true;

    /// <summary>
    /// Dollars for a thousand impressions: 100 is reached by one impression that pays 0.10 USD. The
    /// sender sorts the list, so its order is free, but a number entered twice can send its event
    /// twice.
    /// </summary>
    [RemoteSetting("bannerEcpmEventThresholds", parser: Parser.JSON)]
    public List<int>? BannerEcpmEventThresholds { get; set; } = [100, 500, 1000];

    /// <summary>
    /// Cents of the running total, so 50 is the mark at 0.50 USD. The event goes out when one
    /// impression lifts the total from below the mark to it or past it.
    /// </summary>
    [RemoteSetting("bannerCumulativeRevenueEventThresholds", parser: Parser.JSON)]
    public List<int>? BannerCumulativeRevenueEventThresholds { get; set; } = [50, 100, 200];

    /// <summary>
    /// Event names, not thresholds. They travel as the third part of BannerEvents, which the
    /// validation skips.
    /// </summary>
    [RemoteSetting("customBannerRevenueEventsToFirebase", parser: Parser.JSON)]
    public List<string>? CustomBannerRevenueEventsToFirebase { get; set; } = [];

    /// <summary>
    /// With this off, an interstitial can still be loaded when the network returns.
    /// </summary>
    [RemoteSetting("autoLoadInterstitialAfterInit")]
    public bool AutoLoadInterstitialAfterInit { get; set; } = true;

    /// <summary>Also what starts the cooldown after a close.</summary>
    [RemoteSetting("autoLoadInterstitialAfterClose")]
    public bool AutoLoadInterstitialAfterClose { get; set; } = true;

    [RemoteSetting("firstInterstitialShowCap")]
    public int FirstInterstitialShowCap { get; set; }

    /// <summary>How long a rewarded video keeps interstitials away.</summary>
    [RemoteSetting("rewardedVideoInterstitialCap")]
    public int RewardedVideoInterstitialCap { get; set; } = 15;

    /// <summary>
    /// In seconds, like the other caps; 0 unless set.
    /// </summary>
    [RemoteSetting("interstitialShowCap")]
    public int InterstitialShowCap { get; set; }

    [RemoteSetting("interstitialEcpmEventThresholds", parser: Parser.JSON)]
    public List<int>? InterstitialEcpmEventThresholds { get; set; } = [100, 500, 1000];

    [RemoteSetting("interstitialCumulativeRevenueEventThresholds", parser: Parser.JSON)]
    public List<int>? InterstitialCumulativeRevenueEventThresholds { get; set; } = [50, 100, 200];

    [RemoteSetting("customInterstitialRevenueEventsToFirebase", parser: Parser.JSON)]
    public List<string>? CustomInterstitialRevenueEventsToFirebase { get; set; } = ["ad_revenue_total"];

    /// <summary>
    /// Unlike the banner, interstitial and app open switches, this one also counts for an owner of
    /// the no-ads item.
    /// </summary>
    [RemoteSetting("autoLoadRewardedVideoAfterInit")]
    public bool AutoLoadRewardedVideoAfterInit { get; set; } = true;

    [RemoteSetting("autoLoadRewardedVideoAfterClose")]
    public bool AutoLoadRewardedVideoAfterClose { get; set; } = true;

    /// <summary>
    /// The remote key has no "Event" in it, unlike the property's name, so the key can't be derived
    /// from the name.
    /// </summary>
    [RemoteSetting("rewardedVideoEcpmThresholds", parser: Parser.JSON)]
    public List<int>? RewardedVideoEcpmEventThresholds { get; set; } = [100, 500, 1000];

    [RemoteSetting("rewardedVideoCumulativeRevenueEventThresholds", parser: Parser.JSON)]
    public List<int>? RewardedVideoCumulativeRevenueEventThresholds { get; set; } = [50, 100, 200];

    [RemoteSetting("customRewardedVideoRevenueEventsToFirebase", parser: Parser.JSON)]
    public List<string>? CustomRewardedVideoRevenueEventsToFirebase { get; set; } = ["ad_revenue_total"];

    /// <summary>
    /// Off unless set, so the start loads no app open ad by default; a return of the network still
    /// does.
    /// </summary>
    [RemoteSetting("autoLoadAppOpenAfterInit")]
    public bool AutoLoadAppOpenAfterInit { get; set; }

    /// <summary>Also what starts the cooldown after a close.</summary>
    [RemoteSetting("autoLoadAppOpenAfterClose")]
    public bool AutoLoadAppOpenAfterClose { get; set; } = true;

    [RemoteSetting("firstAppOpenShowCap")]
    public int FirstAppOpenShowCap { get; set; }

    [RemoteSetting("appOpenShowCap")]
    public int AppOpenShowCap { get; set; }

    [RemoteSetting("appOpenEcpmEventThresholds", parser: Parser.JSON)]
    public List<int>? AppOpenEcpmEventThresholds { get; set; } = [100, 500, 1000];

    [RemoteSetting("appOpenCumulativeRevenueEventThresholds", parser: Parser.JSON)]
    public List<int>? AppOpenCumulativeRevenueEventThresholds { get; set; } = [50, 100, 200];

    [RemoteSetting("customAppOpenRevenueEventsToFirebase", parser: Parser.JSON)]
    public List<string>? CustomAppOpenRevenueEventsToFirebase { get; set; } = ["ad_revenue_total"];

    /// <summary>Only shown on the debug page: the start loads no MREC.</summary>
    [RemoteSetting("autoLoadMrecAfterInit")]
    public bool AutoLoadMrecAfterInit { get; set; } = true;

    /// <summary>
    /// The first part of MrecEvents. A null list is allowed: the sender treats it as empty, and the
    /// validation gives a warning.
    /// </summary>
    [RemoteSetting("mrecEcpmEventThresholds", parser: Parser.JSON)]
    public List<int>? MrecEcpmEventThresholds { get; set; } = [100, 500, 1000];

    [RemoteSetting("mrecCumulativeRevenueEventThresholds", parser: Parser.JSON)]
    public List<int>? MrecCumulativeRevenueEventThresholds { get; set; } = [50, 100, 200];

    [RemoteSetting("customMrecRevenueEventsToFirebase", parser: Parser.JSON)]
    public List<string>? CustomMrecRevenueEventsToFirebase { get; set; } = [];

    /// <summary>Whether every eCPM threshold reached sends its event, or only the highest.</summary>
    [RemoteSetting("cumulativeEcpmEvents")]
    public bool CumulativeEcpmEvents { get; set; } = true;

    /// <summary>An eCPM of this many dollars or more sends no eCPM event.</summary>
    [RemoteSetting("maxEcpmThreshold")]
    public int MaxEcpmThreshold { get; set; } = 2500;

    /// <summary>
    /// Stops only the Adjust half of an eCPM event; the Firebase half has its own switch below.
    /// </summary>
    [RemoteSetting("sendEcpmEventsToAdjust")]
    public bool SendEcpmEventsToAdjust { get; set; } = true;

    [RemoteSetting("sendAdRevenueEventsToAdjust")]
    public bool SendAdRevenueEventsToAdjust { get; set; }

    /// <summary>
    /// Governs two events per mark, the revenue one and the count one. While it is on, the
    /// validation also asks for the names of the count events.
    /// </summary>
    [RemoteSetting("sendCumulativeRevenueEventsToAdjust")]
    public bool SendCumulativeRevenueEventsToAdjust { get; set; } = true;

    /// <summary>
    /// Also obeyed by the public single-threshold check for Firebase, which ends in the same
    /// sender.
    /// </summary>
    [RemoteSetting("sendEcpmEventsToFirebase")]
    public bool SendEcpmEventsToFirebase { get; set; } = true;

    [RemoteSetting("sendAdRevenueEventsToFirebase")]
    public bool SendAdRevenueEventsToFirebase { get; set; } = true;

    /// <summary>
    /// Turning this off doesn't stop the running total: it is stored before the switch is read, so
    /// marks passed meanwhile aren't sent later.
    /// </summary>
    [RemoteSetting("sendCumulativeRevenueEventsToFirebase")]
    public bool SendCumulativeRevenueEventsToFirebase { get; set; } = true;

    [RemoteSetting("openMediationDebuggerOnTestDevices")]
    public bool OpenMediationDebuggerOnTestDevices { get; set; }

    /// <summary>The advertising ids of the testers' devices.</summary>
    [RemoteSetting("adsTestDevices", parser: Parser.JSON)]
    public string[]? TestDeviceIds { get; set; }

    /// <summary>
    /// A new bundle is made at each read, so a list that has been replaced shows up at the next
    /// read. Its order is eCPM, cumulative, custom; the first two are both lists of int, so the
    /// compiler wouldn't notice a swap.
    /// </summary>
    internal RevenueEvents BannerEvents =>
        new(BannerEcpmEventThresholds, BannerCumulativeRevenueEventThresholds, CustomBannerRevenueEventsToFirebase);

    internal RevenueEvents InterstitialEvents => new(
        InterstitialEcpmEventThresholds,
        InterstitialCumulativeRevenueEventThresholds,
        CustomInterstitialRevenueEventsToFirebase);

    internal RevenueEvents RewardedVideoEvents => new(
        RewardedVideoEcpmEventThresholds,
        RewardedVideoCumulativeRevenueEventThresholds,
        CustomRewardedVideoRevenueEventsToFirebase);

    internal RevenueEvents AppOpenEvents =>
        new(AppOpenEcpmEventThresholds, AppOpenCumulativeRevenueEventThresholds, CustomAppOpenRevenueEventsToFirebase);

    internal RevenueEvents MrecEvents =>
        new(MrecEcpmEventThresholds, MrecCumulativeRevenueEventThresholds, CustomMrecRevenueEventsToFirebase);
}
