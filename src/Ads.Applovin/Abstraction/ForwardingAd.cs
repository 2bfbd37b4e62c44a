/*
 * Presents one ad object that forwards to whatever Current returns. State and records are read
 * from it on each access, while its events reach listeners through the handlers that
 * RegisterEvents attaches and UnregisterEvents detaches. Subclasses supply Current, Initialize and
 * Show, and decide whose events to repeat. Blocking holds the loads asked of this object, not
 * those asked of the forwarded one directly.
 */
namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>An ad object that stands for others: it has the state of the current one, and repeats their events.</summary>
public abstract class ForwardingAd<TAd> : ApplovinAd, IAd, IApplovinAd where TAd : class, IAd
{
    /// <summary>
    /// A null Current fails the pattern, so these flags read false when there is nothing to forward
    /// to.
    /// </summary>
    public virtual bool Enabled => Current is { Enabled: true };
    public virtual bool IsLoaded => Current is { IsLoaded: true };
    public virtual bool IsLoading => Current is { IsLoading: true };
    public virtual bool IsShowing => Current is { IsShowing: true };
    public AdDTO? Data => Current?.Data;
    public AdRevenueDTO? RevenueData => Current?.RevenueData;
    public AdErrorDTO? ErrorData => Current?.ErrorData;

    private protected abstract TAd? Current { get; }

    public abstract void Initialize();

    public abstract void Show(string? adTag = null);

    public void BlockLoad() => HoldLoads();

    public void UnblockLoad() => ReleaseLoads();

    private protected virtual void RegisterEvents(TAd ad)
    {
        ad.FailedToLoad += OnFailedToLoad;
        ad.Loaded += OnLoaded;
        ad.LoadedStatusChanged += RaiseLoadedStatusChanged;
        ad.Shown += RaiseShown;
        ad.Clicked += RaiseClicked;
        ad.AdDataObtained += RaiseAdDataObtained;
        ad.RevenueDataObtained += RaiseRevenueDataObtained;
        ad.ErrorDataObtained += RaiseErrorDataObtained;
    }

    /// <summary>
    /// Must mirror RegisterEvents handler for handler: one left attached would go on repeating the
    /// events of an object that was let go.
    /// </summary>
    private protected virtual void UnregisterEvents(TAd ad)
    {
        ad.FailedToLoad -= OnFailedToLoad;
        ad.Loaded -= OnLoaded;
        ad.LoadedStatusChanged -= RaiseLoadedStatusChanged;
        ad.Shown -= RaiseShown;
        ad.Clicked -= RaiseClicked;
        ad.AdDataObtained -= RaiseAdDataObtained;
        ad.RevenueDataObtained -= RaiseRevenueDataObtained;
        ad.ErrorDataObtained -= RaiseErrorDataObtained;
    }

    private protected virtual void OnFailedToLoad() => RaiseFailedToLoad();

    private protected virtual void OnLoaded() => RaiseLoaded();
}
