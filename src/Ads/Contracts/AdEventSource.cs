/*
 * Declares the ad events once and gives derived classes a protected method to raise each, because
 * C# lets only the declaring class invoke an event. Handlers run synchronously inside the raising
 * call, so state must be up to date before a raise. With no listener a raise does nothing.
 */
namespace PellucorGames.LumoraModule;

/// <summary>The events that every <see cref="IAd"/> has, for the classes that implement it.</summary>
public abstract class AdEventSource
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    protected void RaiseFailedToLoad() => FailedToLoad?.Invoke();

    protected void RaiseLoaded() => Loaded?.Invoke();

    protected void RaiseLoadedStatusChanged() => LoadedStatusChanged?.Invoke();

    protected void RaiseShown() => Shown?.Invoke();

    protected void RaiseClicked() => Clicked?.Invoke();

    /// <summary>
    /// An exception from one listener skips the later ones and reaches the raiser.
    /// </summary>
    protected void RaiseAdDataObtained(AdDTO ad) => AdDataObtained?.Invoke(ad);

    protected void RaiseRevenueDataObtained(AdDTO ad, AdRevenueDTO revenue) => RevenueDataObtained?.Invoke(ad, revenue);

    protected void RaiseErrorDataObtained(AdDTO ad, AdErrorDTO error) => ErrorDataObtained?.Invoke(ad, error);
}
