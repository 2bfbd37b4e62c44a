namespace PellucorGames.LumoraModule;

/// <summary>The video that the player chooses to watch for a reward. It stays available with no-ads.</summary>
public sealed class RewardedVideoAd() : FullScreenFacade("Rewarded Video")
{
    /// <summary>Answers the current show only; the next show replaces its listeners.</summary>
    public static event Action? OnWatched;

    /// <inheritdoc cref="OnWatched"/>
    public static event Action? OnAborted;

    internal override RevenueEvents RevenueEvents => Config.RewardedVideoEvents;

    private protected override IAdFullScreen? ServiceAd => Lumora.Service?.RewardedVideo;
    private protected override bool IsForced => false;
    private protected override bool AutoLoadAfterClose => Config.AutoLoadRewardedVideoAfterClose;

    private protected override string ReloadNotice =>
        "AutoLoadRewardedVideoAfterClose is enabled. Loading rewarded video automatically.";

    public override void Show(string? adTag = null) => Show(onSuccess: null, onFail: null, adTag);

    /// <summary>Has no guards, so ask <see cref="IAd.IsLoaded"/> first. Only the last caller is answered.</summary>
    public void Show(Action? onSuccess, Action? onFail, string? adTag = null)
    {
        (OnWatched, OnAborted) = (onSuccess, onFail);
        ServiceAd?.Show(adTag);
    }

    private protected override void OnClosed(bool watched)
    {
        Answer(watched);
        FinishShow(watched);
    }

    private protected override void OnFailedToShow()
    {
        Answer(watched: false);
        RaiseFailedToShow();
        AutoLoad();
    }

    private static void Answer(bool watched)
    {
        // Cleared first, so that a callback which asks for another video keeps that video's reward.
        var callback = watched ? OnWatched : OnAborted;
        OnWatched = OnAborted = null;
        Guard.Run(callback);
    }
}
