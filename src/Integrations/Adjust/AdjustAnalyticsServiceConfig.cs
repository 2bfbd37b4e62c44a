/*
 * Gathers the settings for starting the attribution SDK and turns them into its options object.
 * Property initialisers supply the values that hold when nothing else sets them, and the
 * RemoteSetting keys name the remote values that map onto the properties. Validate reports a
 * missing token as text instead of throwing. ToOptions copies the values as they stand at that
 * moment, so a property changed later does not reach options already built. deeplink and
 * iapPriceRevenueFactor are not part of those options and have to be read from this object.
 */
using PellucorGames.DriftalModule.Attributes;
using PellucorGames.Sdks.Attribution;

namespace PellucorGames.TallyraModule.Services.Adjust;

/// <summary>What the attribution SDK is started with.</summary>
public sealed class AdjustAnalyticsServiceConfig : IValidated
{
    [RemoteSetting("adjustAndroidToken", useAsDefault: true, Secret = true)]
    public string? androidAppToken { get; set; }

    [RemoteSetting("adjustIosToken", useAsDefault: true, Secret = true)]
    public string? iosAppToken { get; set; }

    /// <summary>Whether a deferred deep link is also sent as an event.</summary>
    [RemoteSetting("adjustDeeplink", useAsDefault: true)]
    public bool deeplink { get; set; }

    /// <summary>The share of a price that counts as revenue.</summary>
    [RemoteSetting("iapPriceRevenueFactor", useAsDefault: true)]
    public float iapPriceRevenueFactor { get; set; } = 0.85f;

    [RemoteSetting("adjustLogLevel", useAsDefault: true)]
    public AttributionLogLevel AdjustLogLevel { get; set; } = AttributionLogLevel.Suppress;

    /// <summary>
    /// Has no RemoteSetting key, unlike the other settable values here, so it stays Production
    /// unless code or a loaded config sets it.
    /// </summary>
    public AttributionEnvironment Environment { get; set; } = AttributionEnvironment.Production;

    [RemoteSetting("adjustEventBuffering", useAsDefault: true)]
    public bool eventBuffering { get; set; }

    [RemoteSetting("adjustSendInBackground", useAsDefault: true)]
    public bool sendInBackground { get; set; }

    [RemoteSetting("adjustLaunchDeferredDeeplink", useAsDefault: true)]
    public bool launchDeferredDeeplink { get; set; } = true;

    [RemoteSetting("adjustNeedsCost", useAsDefault: true)]
    public bool needsCost { get; set; }

    [RemoteSetting("adjustCoppaCompliant", useAsDefault: true)]
    public bool coppaCompliant { get; set; }

    [RemoteSetting("adjustLinkMe", useAsDefault: true)]
    public bool linkMe { get; set; }

    [RemoteSetting("adjustDefaultTracker", useAsDefault: true)]
    public string? defaultTracker { get; set; }

    /// <summary>
    /// ToOptions sends the member's name in lower case, so renaming an enum member changes the text
    /// the SDK receives. The invariant lowering matters under a Turkish culture, where "I" would
    /// otherwise become a dotless "ı".
    /// </summary>
    [RemoteSetting("adjustUrlStrategy", useAsDefault: true)]
    public UrlStrategy urlStrategy { get; set; }

    [RemoteSetting("adjustStartDelay", useAsDefault: true)]
    public double startDelay { get; set; }

    /// <summary>
    /// First of the five numbers that ToOptions packs into AppSecret, in the order secretId, info1,
    /// info2, info3, info4. Only the position tells them apart there, so the order must not change.
    /// </summary>
    [RemoteSetting("adjustSecretId", useAsDefault: true, Secret = true)]
    public long secretId { get; set; }

    [RemoteSetting("adjustInfo1", useAsDefault: true, Secret = true)]
    public long info1 { get; set; }

    [RemoteSetting("adjustInfo2", useAsDefault: true, Secret = true)]
    public long info2 { get; set; }

    [RemoteSetting("adjustInfo3", useAsDefault: true, Secret = true)]
    public long info3 { get; set; }

    [RemoteSetting("adjustInfo4", useAsDefault: true, Secret = true)]
    public long info4 { get; set; }

    [RemoteSetting("adjustPreinstallTracking", useAsDefault: true)]
    public bool preinstallTracking { get; set; }

    [RemoteSetting("adjustPreinstallFilePath", useAsDefault: true)]
    public string? preinstallFilePath { get; set; }

    [RemoteSetting("adjustPlayStoreKidsApp", useAsDefault: true)]
    public bool playStoreKidsApp { get; set; }

    [RemoteSetting("adjustIadInfoReading", useAsDefault: true)]
    public bool iadInfoReading { get; set; } = true;

    [RemoteSetting("adjustAdServicesInfoReading", useAsDefault: true)]
    public bool adServicesInfoReading { get; set; } = true;

    [RemoteSetting("adjustIdfaInfoReading", useAsDefault: true)]
    public bool idfaInfoReading { get; set; } = true;

    [RemoteSetting("adjustSkAdNetworkHandling", useAsDefault: true)]
    public bool skAdNetworkHandling { get; set; } = true;

    public string? AppToken => androidAppToken;

    /// <summary>
    /// Null and "" both give the one message, while a token of blanks passes. The empty array means
    /// valid.
    /// </summary>
    public IEnumerable<string> Validate() =>
        string.IsNullOrEmpty(AppToken) ? ["androidAppToken is empty, so the SDK cannot start."] : [];

    /// <summary>
    /// The token is a parameter because AppToken may be null: the caller has to settle that before
    /// it asks for options.
    /// </summary>
    internal AttributionOptions ToOptions(string appToken) => new(appToken, Environment)
    {
        LogLevel = AdjustLogLevel,
        SendInBackground = sendInBackground,
        EventBuffering = eventBuffering,
        LaunchDeferredDeeplink = launchDeferredDeeplink,
        DefaultTracker = defaultTracker,
        UrlStrategy = urlStrategy.ToString().ToLowerInvariant(),
        AppSecret = [secretId, info1, info2, info3, info4],
        StartDelay = startDelay,
        NeedsCost = needsCost,
        PreinstallTracking = preinstallTracking,
        PreinstallFilePath = preinstallFilePath,
        IadInfoReading = iadInfoReading,
        AdServicesInfoReading = adServicesInfoReading,
        IdfaInfoReading = idfaInfoReading,
        CoppaCompliant = coppaCompliant,
        PlayStoreKidsApp = playStoreKidsApp,
        LinkMe = linkMe,
        SkAdNetworkHandling = skAdNetworkHandling,
    };
}
