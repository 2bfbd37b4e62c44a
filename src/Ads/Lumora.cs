using PellucorGames.CarrowinModule;
using PellucorGames.DriftalModule;
using PellucorGames.HoardelModule;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.LumoraModule;

/// <summary>The ad module: one mediation service behind five facades, switched off in part by the no-ads item.</summary>
public sealed partial class Lumora : Module<Lumora, LumoraConfig, LumoraDebugger>
{
    private static volatile bool _isTesterDevice;

    public static BannerAd Banner { get; } = new();
    public static InterstitialAd Interstitial { get; } = new();
    public static RewardedVideoAd RewardedVideo { get; } = new();
    public static AppOpenAd AppOpen { get; } = new();
    public static MrecAd Mrec { get; } = new();

    public static IMediationService<IMediationServiceConfig>? Service { get; private set; }

    /// <summary>Whether the player owns the no-ads item.</summary>
    public static bool NoAds { get; private set; }

    /// <summary>Whether the device's advertising id is among the testers'. The answer comes some time after the start.</summary>
    public static bool IsTesterDevice => _isTesterDevice;

    /// <summary>The module's store, which is written on the global save event.</summary>
    public static Hoardel Hoardel => field ??= Hoardel.PlayerPrefs("Lumora", null, autoSave: false);

    /// <summary>True until the first save on this device.</summary>
    public static bool FirstSession
    {
        get => Hoardel.Get("FirstSession", true);
        set => Hoardel.Set("FirstSession", value);
    }

    /// <summary>US dollars that all impressions on this device have paid.</summary>
    public static double CumulativeRevenue
    {
        get => Hoardel.Get("CumulativeRevenue", 0.0);
        set => Hoardel.Set("CumulativeRevenue", value);
    }

    internal static IAd[] Facades => [Banner, Interstitial, RewardedVideo, AppOpen, Mrec];

    /// <summary>The load hook. A service's hook has to run before it.</summary>
    public static void Inject() => RunLoadHook(Driftal.RegisterConfig);

    /// <summary>The first service to register stays.</summary>
    public static void RegisterService(IMediationService<IMediationServiceConfig> service)
    {
        Service ??= service;
        Instance.Logger.Debug("Registering Service: " + Service.GetType().Name);
    }

    public static void OpenDebugMenu() => Service?.OpenDebugMenu();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (Service is not { } service)
        {
            setResult(InitializationResult.FailedToInitialize);
            Logger.Error("There isn't any lumora service registered. Please import a lumora service");
            return;
        }

        After(Driftal.Instance, () => After(Carrowin.Instance, () =>
        {
            CheckTesterDevice();
            Logger.Debug("Initializing Service: " + service.GetType().Name);
            InternetConnectionManager.NetworkReachabilityChanged += OnReachabilityChanged;
            service.Initialize();
            service.WhenReady(result =>
            {
                if (result == InitializationResult.Initialized)
                {
                    StartAds(setResult);
                    return;
                }

                Logger.Error(service.GetType().Name + " Service initialization failed.");
                setResult(result);
            });
        }));
    }

    private void StartAds(Action<InitializationResult> setResult)
    {
        NoAds = OwnsNoAdsItem();
        Carrowin.ItemAdded += CarrowinOnItemAdded;
        Carrowin.ItemRemoved += CarrowinOnItemRemoved;
        Logger.Debug("NoAds Status: {0}", NoAds);
        GlobalEventsManager.Save.Subscribe(SaveHoardel);

        // The facades are disabled until the module is ready.
        setResult(InitializationResult.Initialized);

        Logger.Debug("Initializing ads...");
        foreach (var ad in Facades)
            ad.Initialize();
        if (Config.RewardedVideoInterstitialCap > 0)
            RewardedVideo.Closed += HandleInterstitialRewardedCap;
        LoadAfterInit();
    }

    private static bool OwnsNoAdsItem() => Config.NoAdsItem is { } item && Carrowin.HasItem(item.Id);

    private void CarrowinOnItemAdded(string itemId, int quantity)
    {
        if (NoAds || string.IsNullOrEmpty(itemId) || itemId != Config.NoAdsItem?.Id)
            return;

        NoAds = true;
        Banner.Destroy();
        Mrec.Destroy();
        Logger.Debug("NoAds: {0}", NoAds);
    }

    private void CarrowinOnItemRemoved(string itemId, int quantity)
    {
        NoAds = OwnsNoAdsItem();
        Logger.Debug("NoAds: {0}", NoAds);
    }

    private static void HandleInterstitialRewardedCap(bool watched)
    {
        var earliest = Time.UtcNow.AddSeconds(Config.RewardedVideoInterstitialCap);
        if (earliest > Interstitial.NextShowTime)
            Interstitial.NextShowTime = earliest;
    }

    private static void SaveHoardel()
    {
        FirstSession = false;
        Hoardel.Save();
    }

    // The answer may come on another thread.
    private void CheckTesterDevice() => AdIdUtility.FetchAndDo(adId =>
    {
        bool isValid = !string.IsNullOrEmpty(adId);
        bool isListed = isValid && Config.TestDeviceIds is { } testers && testers.Contains(adId);
        _isTesterDevice |= isListed;
        string verdict = !isValid ? "Ad ID is invalid."
            : isListed ? "Ad ID is in the testers list."
            : "Ad ID isn't in the testers list.";
        MainThreadDispatcher.Enqueue(() => Logger.Debug(verdict));
    });
}
