/*
 * Adds the full-screen events to the forwarding base; both overrides call the base, so one call
 * attaches or detaches the whole set.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>Stands for other full-screen ad objects.</summary>
public abstract class ForwardingFullScreenAd : ForwardingAd<IAdFullScreen>, IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    private protected override void RegisterEvents(IAdFullScreen ad)
    {
        base.RegisterEvents(ad);
        ad.FailedToShow += OnFailedToShow;
        ad.Closed += OnClosed;
    }

    private protected override void UnregisterEvents(IAdFullScreen ad)
    {
        base.UnregisterEvents(ad);
        ad.FailedToShow -= OnFailedToShow;
        ad.Closed -= OnClosed;
    }

    /// <summary>
    /// An override must call the base, or listeners never hear of the close.
    /// </summary>
    private protected virtual void OnClosed(bool watched) => Closed?.Invoke(watched);

    private void OnFailedToShow() => FailedToShow?.Invoke();
}
