/*
 * Loads and shows one full-screen unit through its channel. Show only passes the request on;
 * IsShowing changes later, when Handle gets the displayed, failed or hidden notice. A reward
 * notice sets _watched, which the hidden notice reports through Closed and then clears.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>One ad unit of a format that covers the game. It never reloads or retries by itself.</summary>
public abstract class FullScreenSdkAd : SdkAd, IAdFullScreen
{
    private bool _watched;

    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    /// <summary>
    /// Asks the SDK on each read; the status check comes first, so the channel is not asked before
    /// there is a status.
    /// </summary>
    public override bool IsLoaded => Enabled && Mediation.Status is not null && Channel.IsReady(UnitId);

    /// <summary>In local time; the earliest date there is until the first display.</summary>
    public DateTime LastShown { get; private set; }

    private protected abstract override IFullScreenAds Channel { get; }

    public override void Show(string? adTag = null)
    {
        // A reward notice that came after the last close would otherwise count for this show.
        _watched = false;
        Channel.Show(UnitId, adTag, CustomData);
    }

    private protected override void StartLoad()
    {
        RequestAd();
        RaiseLoadedStatusChanged();
        IsLoading = true;
    }

    private protected virtual void RequestAd() => Channel.Load(UnitId);

    private protected override void Handle(AdNotice notice)
    {
        switch (notice)
        {
            case AdNotice.Displayed:
                (IsShowing, LastShown) = (true, Time.LocalNow);
                RaiseShown();
                break;
            case AdNotice.FailedToDisplay failed:
                IsShowing = false;
                FailedToShow?.Invoke();
                ReportError(AdOpError.Display, failed.Failure);
                break;
            case AdNotice.ReceivedReward:
                _watched = true;
                break;
            case AdNotice.Hidden:
                IsShowing = false;
                // A rewarded video closed without a reward notice gives false; an interstitial or
                // app-open ad gives true either way.
                Closed?.Invoke(_watched || Format != SdkFormat.RewardedVideo);
                _watched = false;
                break;
            default:
                base.Handle(notice);
                break;
        }
    }
}
