namespace PellucorGames.LumoraModule;

/// <summary>The facade of an ad view, which can also be hidden and destroyed.</summary>
public abstract class PartialScreenFacade(string name) : AdFacade<IAdPartialScreen>(name), IAdPartialScreen
{
    public event Action? Hidden;
    public event Action? Destroyed;

    public bool IsDestroyed => ServiceAd is { IsDestroyed: true };

    public void Hide()
    {
        if (EnabledAd() is { } ad && !IsAlready(!ad.IsShowing, "hidden"))
            ad.Hide();
    }

    /// <summary>Works on a disabled format too, since no-ads disables the view that it has to remove.</summary>
    public void Destroy()
    {
        if (!IsAlready(IsDestroyed, "destroyed"))
            ServiceAd?.Destroy();
    }

    private protected override void Attach(IAdPartialScreen ad)
    {
        base.Attach(ad);
        ad.Hidden += () => Hidden?.Invoke();
        ad.Destroyed += () => Destroyed?.Invoke();
    }
}
