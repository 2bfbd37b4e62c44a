using PellucorGames.Toolwick;

namespace PellucorGames.LumoraModule;

/// <summary>
/// The source of the ad module's ads. It may also be an <see cref="IAppOpenAdHandler"/> and an <see cref="IMrecAdHandler"/>.
/// </summary>
public interface IMediationService<out TMediationConfig>
    : IAsyncInitialize, IBannerAdHandler, IInterstitialAdHandler, IRewardedVideoAdHandler
    where TMediationConfig : IMediationServiceConfig
{
    bool Ready { get; }
    string SDKVersion { get; }

    /// <summary>Null when the asset is missing.</summary>
    TMediationConfig? ServiceConfig { get; }

    /// <summary>Starts the service, once. The result comes through <see cref="IAsyncInitialize.WhenReady"/>.</summary>
    void Initialize();

    /// <summary>Opens the SDK's own debugging screen, where it has one.</summary>
    void OpenDebugMenu();
}
