using PellucorGames.LumoraModule;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Ads;

/// <summary>A mediation service with all five formats, for what the dummy one cannot do: stay on screen, and pay.</summary>
internal sealed class ScriptedMediation : IMediationService<IMediationServiceConfig>, IAppOpenAdHandler, IMrecAdHandler
{
    public ScriptedAd Banner { get; } = new();
    public ScriptedAd Interstitial { get; } = new();
    public ScriptedAd RewardedVideo { get; } = new();
    public ScriptedAd AppOpen { get; } = new();
    public ScriptedAd Mrec { get; } = new();

    /// <summary>How often each format was asked to load, in the order above.</summary>
    public int[] Loads => [Banner.Loads, Interstitial.Loads, RewardedVideo.Loads, AppOpen.Loads, Mrec.Loads];

    public bool Ready { get; private set; }
    public string SDKVersion => "";
    public IMediationServiceConfig? ServiceConfig => null;

    IAdPartialScreen IBannerAdHandler.Banner => Banner;
    IAdFullScreen IInterstitialAdHandler.Interstitial => Interstitial;
    IAdFullScreen IRewardedVideoAdHandler.RewardedVideo => RewardedVideo;
    IAdFullScreen IAppOpenAdHandler.AppOpen => AppOpen;
    IAdPartialScreen IMrecAdHandler.Mrec => Mrec;

    public void Initialize() => Ready = true;

    public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(InitializationResult.Initialized);

    public void OpenDebugMenu()
    {
    }
}
