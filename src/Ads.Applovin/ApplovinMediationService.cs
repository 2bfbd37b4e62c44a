/*
 * Brings up the mediation SDK and exposes one ad object per format. Inject registers the config
 * and the service; Initialize checks the key, prepares the SDK and waits for the consent answer
 * before it starts header bidding, if enabled, and then the SDK. When the status arrives,
 * OnSdkInitializedEvent applies the privacy and audio settings, builds the three ads that depend
 * on remote switches and initializes all five. Banner, Interstitial and RewardedVideo are null
 * until then.
 */
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.LumoraModule.Services.Applovin.Interstitials;
using PellucorGames.LumoraModule.Services.Applovin.RewardedVideos;
using PellucorGames.Sdks;
using PellucorGames.Sdks.HeaderBidding;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.Toolwick;

namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>Starts the mediation SDK once the consent answer is known, and gives the ad module one object per format.</summary>
public sealed class ApplovinMediationService
    : Service<ApplovinMediationService, Lumora, LumoraConfig, LumoraDebugger>,
        IMediationService<ApplovinMediationServiceConfig>,
        IAppOpenAdHandler,
        IMrecAdHandler
{
    public const string AMAZON_AD_RESPONSE = "amazon_ad_response";
    public const string AMAZON_AD_ERROR = "amazon_ad_error";

    public string SDKVersion => Mediation.Version;
    public ApplovinMediationServiceConfig? ServiceConfig => field ??= PelUtility.LoadConfig<ApplovinMediationServiceConfig>();

    // These three depend on remote switches, so they are built only when the SDK has started.
    public IAdPartialScreen? Banner { get; private set; }
    public IAdFullScreen? Interstitial { get; private set; }
    public IAdFullScreen? RewardedVideo { get; private set; }

    public IAdFullScreen AppOpen { get; } = new AppOpenAd();
    public IAdPartialScreen Mrec { get; } = new MrecAd();

    internal static IMediationSdk Mediation => Sdk.Of<IMediationSdk>();

    /// <summary>A missing asset reads as one without a key or any ad unit.</summary>
    internal ApplovinMediationServiceConfig Settings => field ??= ServiceConfig ?? new();

    /// <summary>
    /// Needs both the tester device and the config switch; it opens the debugger after the start
    /// and puts header bidding in test mode.
    /// </summary>
    private static bool IsDebuggingMediation => Lumora.IsTesterDevice && ModuleConfig.OpenMediationDebuggerOnTestDevices;

    public static void Inject()
    {
        Driftal.RegisterConfig(Instance.ServiceConfig);
        Instance.RegisterToModule();
    }

    public void OpenDebugMenu() => Mediation.OpenDebugger();

    /// <summary>Has no effect outside iOS.</summary>
    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }

    protected override void RegisterToModule() => Lumora.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // A missing or empty key reports failure at once, before the SDK is touched, and the three
        // late ads stay null.
        if (Settings.ApplicationID is not { Length: > 0 } key)
        {
            Logger.Error("Application ID is invalid!");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        // Only the start waits for the consent answer; the user id follows whenever the attribution service has one.
        Mediation.SetVerboseLogging(Settings.VerboseLogging);
        Mediation.SetKey(key);
        AdjustAnalyticsService.Instance.WhenInitialized(PassUserId);
        After(DataUsageConsentManager.Instance, () =>
        {
            // Comes before the SDK's start, because the ads are initialized in the start callback
            // and their first load may already want a bid.
            if (Settings.AmazonAdapterEnabled)
                StartHeaderBidding();
            Mediation.Start(status =>
            {
                // The ads are built before the result goes out, so whoever waits for it finds them
                // set.
                OnSdkInitializedEvent(status);
                setResult(status.Succeeded ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
            });
        });
    }

    private void PassUserId()
    {
        // A missing or empty Adjust id is skipped, not passed on as an empty user id.
        if (!Settings.SetAdjustIdAsUserId || AdjustAnalyticsService.Instance.AdjustID is not { Length: > 0 } id)
            return;

        this.Debug("Setting the user id to the Adjust id " + id);
        Mediation.SetUserId(id);
    }

    private void StartHeaderBidding()
    {
        Logger.Debug("Initializing Amazon Adapter...");
        Sdk.Of<IHeaderBiddingSdk>().Start(new HeaderBiddingOptions(
            Settings.AmazonAppId,
            IsTesting: IsDebuggingMediation,
            Settings.AmazonVerboseLogs,
            Settings.AmazonCanUseGeoLocation,
            Settings.AmazonMraidPolicy,
            Mediator: "AppLovin MAX",
            Settings.AmazonMraidSupportedVersions));
    }

    private void OnSdkInitializedEvent(MediationStatus status)
    {
        Logger.Debug("Initialized: {0}", status.Succeeded);
        Logger.Debug("Consent Status: {0}", status.ConsentDialog);
        Logger.Debug("Country Code: " + status.CountryCode);

        // Runs whether or not the start succeeded, so the ad objects exist after a failed start
        // too.
        Mediation.SetAgeRestricted(Settings.IsChildApp);
        Mediation.SetMuted(Settings.MuteAudio);
        Mediation.SetCreativeDebugger(Lumora.IsTesterDevice);
        if (IsDebuggingMediation)
            OpenDebugMenu();
        // Any answer but Yes counts as no consent. It is set before the ads are initialized, so
        // that no load of theirs goes out ahead of it.
        Mediation.SetUserConsent(DataUsageConsentManager.UserConsent == UserResponse.Yes);

        Banner = new BusinessBannerAd();
        Interstitial = new BusinessInterstitialAd();
        RewardedVideo = new BusinessRewardedVideoAd();
        // AppOpen and Mrec exist from construction, but they too wait until here to subscribe to
        // the SDK's channels.
        foreach (var ad in (IAd[])[Banner, Interstitial, RewardedVideo, AppOpen, Mrec])
            ad.Initialize();
    }
}
