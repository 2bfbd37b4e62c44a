/*
 * Holds the switches and delays from which the fake ads build their scripts whenever they load or
 * show. By default everything succeeds and each load takes three seconds.
 */
using PellucorGames.LumoraModule.AdConfigs;

namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>The outcome of everything that the dummy service is asked for. Delays are seconds of real time.</summary>
public sealed class DummyMediationServiceConfig : IMediationServiceConfig, IAppOpenAdConfig, IMrecAdConfig
{
    /// <summary>
    /// The fake ads read none of these ids; the configuration interfaces require them.
    /// </summary>
    public string? ApplicationID { get; set; }
    public string? BannerID { get; set; }
    public string? InterstitialID { get; set; }
    public string? RewardedVideoID { get; set; }
    public string? AppOpenID { get; set; }
    public string? MrecID { get; set; }
    public bool IsChildApp { get; set; }

    /// <summary>
    /// When false, the service still initializes its ads but reports FailedToInitialize.
    /// </summary>
    public bool InitializeSuccessfully { get; set; } = true;

    public bool LoadBannerSuccessfully { get; set; } = true;
    public bool LoadInterstitialSuccessfully { get; set; } = true;
    public bool LoadRewardedVideoSuccessfully { get; set; } = true;
    public bool LoadAppOpenSuccessfully { get; set; } = true;
    public bool LoadMrecSuccessfully { get; set; } = true;

    public bool ShowBannerSuccessfully { get; set; } = true;
    public bool ShowInterstitialSuccessfully { get; set; } = true;
    public bool ShowRewardedVideoSuccessfully { get; set; } = true;
    public bool ShowAppOpenSuccessfully { get; set; } = true;
    public bool ShowMrecSuccessfully { get; set; } = true;
    /// <summary>
    /// Becomes the argument of Closed, so false means shown but abandoned. It matters only while
    /// ShowRewardedVideoSuccessfully is true, since a failed show raises no Closed.
    /// </summary>
    public bool GiveRewardAfterRewardedVideo { get; set; } = true;

    /// <summary>
    /// Zero or less ends the load inside the Load call.
    /// </summary>
    public int LoadBannerDelay { get; set; } = 3;
    public int LoadInterstitialDelay { get; set; } = 3;
    public int LoadRewardedVideoDelay { get; set; } = 3;
    public int LoadAppOpenDelay { get; set; } = 3;
    public int LoadMrecDelay { get; set; } = 3;
}
