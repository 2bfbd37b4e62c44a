namespace PellucorGames.Sdks.Mediation;

/// <summary>The ad-mediation SDK, which fills each ad unit from whichever network pays best.</summary>
public interface IMediationSdk
{
    string Version { get; }

    /// <summary>Null until the start is over.</summary>
    MediationStatus? Status { get; }

    IAdViews Banners { get; }
    IAdViews Mrecs { get; }
    IFullScreenAds Interstitials { get; }
    IFullScreenAds RewardedVideos { get; }
    IFullScreenAds AppOpenAds { get; }

    /// <param name="finished">Called once, on the main thread.</param>
    void Start(Action<MediationStatus> finished);

    void SetVerboseLogging(bool isOn);

    void SetKey(string key);

    void SetUserId(string userId);

    void SetAgeRestricted(bool isOn);

    void SetMuted(bool isOn);

    void SetCreativeDebugger(bool isOn);

    void SetUserConsent(bool isGiven);

    void OpenDebugger();
}
