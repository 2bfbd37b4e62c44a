namespace Smudge.Boot;

/// <summary>Shows an app-open ad when the player comes back, unless it is from an ad or from a store's dialog.</summary>
public sealed class AppOpenAds(AppInitialize app) : Component
{
    private const float ResumeDelay = 0.1f;

    /// <summary>However long the remote settings ask for, a launch with no ad coming must still reach the game.</summary>
    private const int MostLoadDelay = 30;

    private Routine? _resumeCheck;

    public bool isPaused { get; private set; }

    /// <summary>Whether a full-screen ad was shown, or the banner clicked, since the last return.</summary>
    public bool isAdsShowed { get; private set; }

    /// <summary>The most seconds that the launch waits for an ad.</summary>
    internal int LoadDelay =>
        !app.dontShowADS && app.remoteData.appOpenAdsAvailableLoading == 1 ? Math.Min(app.remoteData.appOpenLoadDelay, MostLoadDelay) : 0;

    public void AdsShown() => isAdsShowed = true;

    public void AppOpenShown()
    {
        Report(EStateType.Open, unique: true);
        Report(isPaused ? EStateType.Resume : EStateType.Start, unique: false);
    }

    internal void Subscribe()
    {
        Lumora.AppOpen.Shown += AppOpenShown;
        Lumora.Banner.Clicked += AdsShown;
        Lumora.Interstitial.Shown += AdsShown;
        Lumora.RewardedVideo.Shown += AdsShown;
        Lumora.AppOpen.Shown += AdsShown;
    }

    protected override void OnFocus(bool hasFocus)
    {
        isPaused = !hasFocus;
        _resumeCheck?.Stop();

        // Frames go on behind an ad or another window, where a check would forget the ad that the player has yet to close.
        if (hasFocus)
            _resumeCheck = this.SuperInvoke(CheckResume, ResumeDelay);
    }

    protected override void OnPause(bool paused) => isPaused = paused;

    private void CheckResume()
    {
        bool isAllowed = !app.dontShowADS && app.remoteData.appOpenAdsAvailableResume == 1;
        bool isOwnAbsence = app.isNativePopUpOpen || isAdsShowed;
        isAdsShowed = false;
        if (isAllowed && !isOwnAbsence && Lumora.AppOpen.IsLoaded)
            Lumora.AppOpen.Show();
    }

    private void Report(EStateType state, bool unique) => app.SendCustomFirebaseEvent(
        "AppOpenAdsEvent", unique, CreateParameters.CreateParameter(Parameters.kAD_APP_OPEN_STATE, state.ToString()));
}
