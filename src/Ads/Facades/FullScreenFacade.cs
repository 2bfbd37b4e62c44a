namespace PellucorGames.LumoraModule;

/// <summary>The facade of an ad that covers the game. It keeps the banner away while the ad is on screen.</summary>
public abstract class FullScreenFacade(string name) : AdFacade<IAdFullScreen>(name), IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    /// <summary>Whether the last show hid the banner, which its close then brings back.</summary>
    public bool WillHideBannerOnShown { get; set; }

    private protected virtual bool HidesBanner => true;
    private protected abstract bool AutoLoadAfterClose { get; }

    /// <summary>What the log says of a reload after a close.</summary>
    private protected abstract string ReloadNotice { get; }

    private protected abstract void OnClosed(bool watched);

    private protected abstract void OnFailedToShow();

    private protected override void Attach(IAdFullScreen ad)
    {
        base.Attach(ad);
        ad.FailedToShow += OnFailedToShow;
        ad.Closed += OnClosed;
    }

    private protected override void OnShown()
    {
        base.OnShown();
        WillHideBannerOnShown = HidesBanner && Lumora.Banner.IsShowing;
        if (WillHideBannerOnShown)
            Lumora.Banner.Hide();
    }

    private protected void RaiseFailedToShow() => FailedToShow?.Invoke();

    /// <summary>Brings the banner back, tells the listeners and loads the next ad.</summary>
    private protected void FinishShow(bool watched)
    {
        if (WillHideBannerOnShown)
            Lumora.Banner.Show();
        Closed?.Invoke(watched);
        AutoLoad();
    }

    private protected void AutoLoad()
    {
        if (!AutoLoadAfterClose)
            return;

        Logger.Debug(ReloadNotice);
        Load();
    }
}
