using PellucorGames.Toolwick;

namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>A mediation service without an SDK, whose configuration chooses each outcome.</summary>
public sealed class DummyMediationService
    : Service<DummyMediationService, Lumora, LumoraConfig, LumoraDebugger>,
        IMediationService<DummyMediationServiceConfig>,
        IAppOpenAdHandler
{
    public string SDKVersion => "1.0.0";

    /// <summary>Without the asset, everything succeeds.</summary>
    public DummyMediationServiceConfig ServiceConfig => field ??= PelUtility.LoadConfig<DummyMediationServiceConfig>() ?? new();

    public IAdPartialScreen Banner { get; } = new DummyBannerAd();
    public IAdFullScreen Interstitial { get; } = new DummyInterstitialAd();
    public IAdFullScreen RewardedVideo { get; } = new DummyRewardedVideoAd();
    public IAdFullScreen AppOpen { get; } = new DummyAppOpenAd();

    /// <summary>Held, but not offered to the module.</summary>
    public IAdPartialScreen Mrec { get; } = new DummyMrecAd();

    /// <summary>Takes the place of another service's load hook.</summary>
    public static void Register() => Instance.RegisterToModule();

    public void OpenDebugMenu()
    {
    }

    protected override void RegisterToModule() => Lumora.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        foreach (var ad in (IAd[])[Banner, Interstitial, RewardedVideo, AppOpen, Mrec])
            ad.Initialize();
        bool succeeds = ServiceConfig.InitializeSuccessfully;
        setResult(succeeds ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
    }
}
