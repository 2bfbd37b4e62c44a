/*
 * Adds the view events to the forwarding base, attached and detached together with the common
 * ones, and leaves hiding and destroying to subclasses.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>Stands for other ad views.</summary>
public abstract class ForwardingViewAd : ForwardingAd<IAdPartialScreen>, IAdPartialScreen
{
    public event Action? Hidden;
    public event Action? Destroyed;

    /// <summary>
    /// Also false when there is no current view, so false alone does not prove that a view exists.
    /// </summary>
    public bool IsDestroyed => Current is { IsDestroyed: true };

    public abstract void Hide();

    public abstract void Destroy();

    private protected override void RegisterEvents(IAdPartialScreen ad)
    {
        base.RegisterEvents(ad);
        ad.Hidden += OnHidden;
        ad.Destroyed += OnDestroyed;
    }

    private protected override void UnregisterEvents(IAdPartialScreen ad)
    {
        base.UnregisterEvents(ad);
        ad.Hidden -= OnHidden;
        ad.Destroyed -= OnDestroyed;
    }

    private void OnHidden() => Hidden?.Invoke();

    private void OnDestroyed() => Destroyed?.Invoke();
}
