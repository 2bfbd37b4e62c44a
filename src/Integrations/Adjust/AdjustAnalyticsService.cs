/*
 * Starts the attribution SDK and feeds it deep links, push tokens, pauses and network changes.
 * Inject registers the configuration and the service; Initialize then checks the app token, starts
 * the SDK with the handlers from Callbacks, hooks up the sources and reports the result. Work that
 * needs a started service goes through WhenInitialized.
 */
using PellucorGames.DriftalModule;
using PellucorGames.HoardelModule;
using PellucorGames.PingoraModule;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Attribution;
using PellucorGames.Sdks.Messaging;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.TallyraModule.Services.Adjust;

/// <summary>The attribution back end: starts its SDK, keeps it in step with the application, and knows the user's id.</summary>
public sealed partial class AdjustAnalyticsService
    : Service<AdjustAnalyticsService, Tallyra, TallyraConfig, TallyraDebugger>, IAdjustAnalyticsService
{
    /// <summary>The stored id, or the SDK's while none is stored. Read it only once the service has started.</summary>
    public string? AdjustID
    {
        // The fallback is an argument, so the SDK is asked for its id on each read, even when a
        // stored id is returned.
        get => Store.Get(nameof(AdjustID), Attribution.Adid);
        set => Store.Set(nameof(AdjustID), value);
    }

    private static IAttributionSdk Attribution => Sdk.Of<IAttributionSdk>();

    /// <summary>Without an asset there is no app token, and the start fails on that.</summary>
    private static AdjustAnalyticsServiceConfig Config =>
        field ??= PelUtility.LoadConfig<AdjustAnalyticsServiceConfig>() ?? new();

    private static Hoardel Store => field ??= Hoardel.PlayerPrefs(nameof(AdjustAnalyticsService), null, autoSave: true);

    public static void Inject()
    {
        Driftal.RegisterConfig(Config);
        Instance.RegisterToModule();
    }

    /// <summary>Calls back once the service has started, provided that there is an id then.</summary>
    public void WhenIdIsKnown(Action<string> callback) => WhenInitialized(() =>
    {
        // Without an id at that moment the callback is dropped, not kept for later.
        if (AdjustID is { Length: > 0 } id)
            callback(id);
    });

    protected override void RegisterToModule() => Tallyra.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Fails before anything is subscribed or started, so a missing token leaves no handlers
        // behind.
        if (Config.AppToken is not { Length: > 0 } appToken)
        {
            Logger.Error("App Token is invalid.");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        // Comes before the start, so a launch link is handed over ahead of it; push tokens follow
        // after it.
        ForwardDeepLinks();
        Attribution.Start(Config.ToOptions(appToken), Callbacks());
        ForwardPushTokens();
        // Replaces a stored id that differs from the SDK's. With nothing stored, AdjustID falls
        // back to that same id, so the two are equal and nothing is written.
        if (Attribution.Adid is { Length: > 0 } id && id != AdjustID)
            AdjustID = id;

        Logger.Debug($"AppToken: {Secret.Mask(appToken)}; UserID: {AdjustID}");
        FollowPauseAndNetwork();
        setResult(InitializationResult.Initialized);
    }

    private static void FollowPauseAndNetwork()
    {
        PauseStateManager.Paused.Subscribe((init, paused) =>
        {
            // A call flagged as init is not a change of state, and passing it on would report a
            // pause or resume that did not happen.
            if (init)
                return;

            if (paused)
                Attribution.OnPause();
            else
                Attribution.OnResume();
        });

        InternetConnectionManager.NetworkReachabilityChanged +=
            reachability => Attribution.SetOfflineMode(reachability == NetworkReachability.NotReachable);
        // The event tells only of later changes, so a device that is already offline has to be
        // handled here.
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
            Attribution.SetOfflineMode(true);
    }

    private void ForwardDeepLinks()
    {
        App.DeepLinkActivated += Attribution.AppWillOpenUrl;
        // The link that launched the application is read separately, because the subscription
        // above covers only links activated from now on.
        if (App.LaunchLink is not { Length: > 0 } link)
            return;

        Logger.Debug("Cold start and Application.absoluteURL not null so process Deep Link.");
        Attribution.AppWillOpenUrl(link);
    }

    private void ForwardPushTokens()
    {
        // A token can come from two sources: the one Pingora holds once it has started, and the
        // one the messaging SDK announces by event. Either is passed on when it turns up.
        Pingora.Instance.WhenInitialized(() =>
        {
            if (Pingora.DeviceToken is { Length: > 0 } token)
                SetPushToken(token, "SendTokenForUninstallTrack");
        });
        Sdk.Of<IMessagingSdk>().TokenReceived += OnFirebaseTokenReceived;
    }

    private void OnFirebaseTokenReceived(string token)
    {
        // Unsubscribes at once, so only the first announced token is forwarded.
        Sdk.Of<IMessagingSdk>().TokenReceived -= OnFirebaseTokenReceived;
        const string operation = nameof(OnFirebaseTokenReceived);
        // Moves to the main thread first and then waits for the start, as the subscription is made
        // before Initialize reports its result.
        MainThreadDispatcher.Enqueue(() => WhenInitialized(() => SetPushToken(token, operation), operation));
    }

    private void SetPushToken(string token, string origin)
    {
        Attribution.SetPushToken(token);
        // The log gets only the masked token, with the origin to tell the two sources apart.
        Logger.Debug($"{origin}: {Secret.Mask(token)}");
    }
}
