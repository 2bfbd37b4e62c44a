/*
 * Builds the debug page from rows that read their value through a delegate, so they show the state
 * at the time of reading. InitializeRequiredParameters adds the service and no-ads rows and
 * subscribes to the facades, whose events fill two dictionaries with the latest load and revenue.
 * InitializeOptionalParameters adds each format's own settings, then calls Section for the rows
 * that formats share. Section's rows look up those dictionaries, and its Show button passes on the
 * tag typed on the page.
 */
using System.Globalization;
using PellucorGames.Toolwick;

namespace PellucorGames.LumoraModule;

/// <summary>The ad module's page in the debug console: a section for each format, then the general settings.</summary>
public sealed class LumoraDebugger : ModuleDebugger<LumoraDebugger, Lumora, LumoraConfig>
{
    /// <summary>
    /// Keyed by facade; a later load replaces the earlier one. The ad object keeps writing into the
    /// stored record, so the rows can change without a new event.
    /// </summary>
    private readonly Dictionary<IAd, AdDTO> _lastLoad = [];
    /// <summary>
    /// Has no entry for a facade until its first paid impression, so the revenue rows read null
    /// before that.
    /// </summary>
    private readonly Dictionary<IAd, AdRevenueDTO> _lastRevenue = [];
    /// <summary>
    /// Typed in the TestTag row and used as the tag for shows from this page; null means no tag.
    /// </summary>
    private string? _testTag;

    /// <summary>
    /// Looked up at each read rather than kept, so the rows follow Lumora.Config.
    /// </summary>
    private static LumoraConfig Config => Lumora.Config;

    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // The label is fixed here, once. With no service registered it is the plain word
        // "Service", and the row reads false.
        string service = Lumora.Service?.GetType().Name ?? "Service";
        AddRequiredView(service, () => Lumora.Service is { Ready: true }, null, int.MinValue + 5);
        AddRequiredView("NoAds", () => Lumora.NoAds, null, int.MinValue + 6);
        foreach (var ad in Lumora.Facades)
        {
            // The loop variable is new for each pass, so each handler writes under its own facade.
            ad.AdDataObtained += load => _lastLoad[ad] = load;
            ad.RevenueDataObtained += (_, revenue) => _lastRevenue[ad] = revenue;
        }
    }

    protected override void InitializeOptionalParameters()
    {
        // Each format owns a block of a hundred sort numbers: its settings and state come first,
        // the shared rows take start + 40 to start + 50, and the buttons start + 60 to start + 63.
        // The state number has to leave room for six rows if the format has a cap, as 206 to 211
        // for interstitials, or three if not.
        AddOptionalButton("OpenDebugMenu", Lumora.OpenDebugMenu, 1);

        Row(100, "BannerRetryAttempt", () => Lumora.Banner.RetryAttempt);
        Row(101, "AutoLoadBannerAfterInit", () => Config.AutoLoadBannerAfterInit);
        Row(102, "AutoShowBannerAfterLoad", () => Config.AutoShowBannerAfterLoad);
        Section(Lumora.Banner, "Banner", start: 100, state: 103);

        Row(200, "InterstitialRetryAttempt", () => Lumora.Interstitial.RetryAttempt);
        Row(201, "AutoLoadInterstitialAfterInit", () => Config.AutoLoadInterstitialAfterInit);
        Row(202, "AutoLoadInterstitialAfterClose", () => Config.AutoLoadInterstitialAfterClose);
        Row(203, "FirstInterstitialShowCap", () => Config.FirstInterstitialShowCap);
        Row(204, "InterstitialShowCap", () => Config.InterstitialShowCap);
        Section(Lumora.Interstitial, "Interstitial", start: 200, state: 206);

        Row(300, "RewardedVideoRetryAttempt", () => Lumora.RewardedVideo.RetryAttempt);
        Row(301, "AutoLoadRewardedVideoAfterInit", () => Config.AutoLoadRewardedVideoAfterInit);
        Row(302, "AutoLoadRewardedVideoAfterClose", () => Config.AutoLoadRewardedVideoAfterClose);
        Section(Lumora.RewardedVideo, "RewardedVideo", start: 300, state: 303);

        Row(400, "AppOpenRetryAttempt", () => Lumora.AppOpen.RetryAttempt);
        Row(402, "AutoLoadAppOpenAfterInit", () => Config.AutoLoadAppOpenAfterInit);
        Row(403, "AutoLoadAppOpenAfterClose", () => Config.AutoLoadAppOpenAfterClose);
        Row(404, "FirstAppOpenShowCap", () => Config.FirstAppOpenShowCap);
        Row(405, "AppOpenShowCap", () => Config.AppOpenShowCap);
        // The empty prefix gives these rows bare names such as "IsLoading" and "Load". The other
        // sections have a prefix, so the names don't clash.
        Section(Lumora.AppOpen, "AppOpen", start: 400, state: 406, prefix: "");

        Row(500, "MrecRetryAttempt", () => Lumora.Mrec.RetryAttempt);
        Row(501, "AutoLoadMrecAfterInit", () => Config.AutoLoadMrecAfterInit);
        Section(Lumora.Mrec, "Mrec", start: 500, state: 503);

        // The one row here with a setter, which makes the tag editable.
        AddOptionalView("TestTag", () => _testTag, tag => _testTag = tag, 600);
        AddOptionalButton("ClearTestTag", () => _testTag = null, 601);
        Row(602, "FirstSession", () => Lumora.FirstSession);
        Row(608, "CumulativeEcpmEvents", () => Config.CumulativeEcpmEvents);
        Row(609, "MaxEcpmThreshold", () => Config.MaxEcpmThreshold);
        Row(610, "SendEcpmEventsToAdjust", () => Config.SendEcpmEventsToAdjust);
        Row(611, "SendAdRevenueEventsToAdjust", () => Config.SendAdRevenueEventsToAdjust);
        Row(612, "SendEcpmEventsToFirebase", () => Config.SendEcpmEventsToFirebase);
        Row(613, "SendAdRevenueEventsToFirebase", () => Config.SendAdRevenueEventsToFirebase);
        Row(616, "OpenMediationDebuggerOnTestDevices", () => Config.OpenMediationDebuggerOnTestDevices);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on any device; null stays null.
    /// </summary>
    private static string? Text(IFormattable? value) => value?.ToString(null, CultureInfo.InvariantCulture);

    private static string Joined(IEnumerable<int>? thresholds) => string.Join(',', thresholds ?? []);

    /// <summary>The rows that every format has: its state, its last ad, its thresholds and its buttons.</summary>
    private void Section<TAd>(AdFacade<TAd> ad, string format, int start, int state, string? prefix = null)
        where TAd : class, IAd
    {
        // Only null falls back to the format's name; an empty prefix is kept. The two threshold
        // rows use the format itself and so stay named after it.
        prefix ??= format;
        Row(state, prefix + "IsLoading", () => ad.IsLoading);
        Row(state + 1, prefix + "IsLoaded", () => ad.IsLoaded);
        Row(state + 2, prefix + "IsShowing", () => ad.IsShowing);
        // Only a facade that handles caps gets these three rows.
        if (ad is IAdCapHandler cap)
        {
            Row(state + 3, prefix + "IsCapped", () => cap.IsCapped);
            // A cooldown that has run out may be negative, and is shown as 0.
            Row(state + 4, prefix + "Cooldown", () => (float)Math.Max(cap.Cooldown, 0));
            Row(state + 5, prefix + "NextShowTime", () => Text(cap.NextShowTime));
        }

        Row(start + 40, prefix + "Source", () => Load()?.Source);
        Row(start + 41, prefix + "Revenue", () => Text(Revenue()?.Revenue));
        Row(start + 42, prefix + "LoadingDuration", () => Text(Load()?.LoadingDuration));
        Row(start + 43, prefix + "WaterfallLatency", () => Text(Load()?.WaterfallLatency));
        Row(start + 44, prefix + "Id", () => Load()?.Id);
        Row(start + 45, prefix + "Tag", () => Load()?.Tag);
        Row(start + 46, prefix + "CreativeId", () => Load()?.CreativeId);
        Row(start + 47, prefix + "Ecpm", () => Text(Revenue()?.Ecpm));
        Row(start + 48, prefix + "EcpmInDollar", () => Text(Revenue()?.EcpmInDollar));
        Row(start + 49, format + "EcpmEventThresholds", () => Joined(ad.RevenueEvents.EcpmThresholds));
        Row(start + 50, format + "CumulativeRevenueEventThresholds", () => Joined(ad.RevenueEvents.CumulativeThresholds));

        AddOptionalButton(prefix + "Load", ad.Load, start + 60);
        AddOptionalButton(prefix + "Show", () => Show(ad), start + 61);
        if (ad is IAdPartialScreen view)
        {
            AddOptionalButton(prefix + "Hide", view.Hide, start + 62);
            AddOptionalButton(prefix + "Destroy", view.Destroy, start + 63);
        }

        // Runs at each read of a row, and gives null until the facade's first load is recorded.
        AdDTO? Load() => _lastLoad.GetValueOrDefault(ad);

        AdRevenueDTO? Revenue() => _lastRevenue.GetValueOrDefault(ad);
    }

    /// <summary>
    /// Rewarded videos go through the overload with callbacks, so that the log tells a watched
    /// video from an aborted one. The tag is read at the press of the button.
    /// </summary>
    private void Show(IAd ad)
    {
        var logger = Lumora.Instance.Logger;
        if (ad is RewardedVideoAd video)
            video.Show(() => logger.Info("Rewarded Video watched"), () => logger.Info("Rewarded Video aborted"), _testTag);
        else
            ad.Show(_testTag);
    }

    /// <summary>
    /// Passes null where an editable row has its setter.
    /// </summary>
    private void Row<T>(int sortPriority, string name, Func<T> read) => AddOptionalView(name, read, null, sortPriority);
}
