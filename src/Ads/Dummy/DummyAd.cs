/*
 * Simulates the load half of an ad and leaves showing to the derived classes. Load in a subclass
 * sets the flags and calls BeginLoad, which ends in FinishLoad after the scripted delay. Settings
 * and logger come from the DummyMediationService singleton, so every fake ad shares them.
 */
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>A fake ad, whose load ends after a delay. It draws nothing, fills no record and earns nothing.</summary>
/// <param name="name">What the log calls the format.</param>
public abstract class DummyAd(string name) : AdEventSource, IAd
{
    public virtual bool Enabled => true;
    public bool IsLoaded { get; private protected set; }
    public bool IsLoading { get; private protected set; }
    public bool IsShowing { get; private protected set; }
    public AdDTO? Data => null;
    public AdRevenueDTO? RevenueData => null;
    public AdErrorDTO? ErrorData => null;

    private protected static DummyMediationServiceConfig Config => DummyMediationService.Instance.ServiceConfig;
    private protected static Logger Logger => DummyMediationService.Instance.Logger;

    private protected static bool IsOffline =>
        InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable;

    private protected string Name => name;
    private protected abstract DummyScript Script { get; }

    public void Initialize()
    {
    }

    public abstract void Load();

    public abstract void Show(string? adTag = null);

    /// <summary>Nothing cancels a load once it has begun.</summary>
    private protected void BeginLoad()
    {
        // A delay of 3 finishes about three seconds later; zero or less finishes inside Load, so
        // its events arrive before Load returns.
        if (Script.LoadDelay > 0)
            DelayedCall.AfterRealTime(Script.LoadDelay, FinishLoad);
        else
            FinishLoad();
    }

    /// <summary>
    /// Script is read again here, so a setting changed during the delay still decides the outcome.
    /// Both flags are set before any event, so listeners see the finished state.
    /// </summary>
    private void FinishLoad()
    {
        (IsLoaded, IsLoading) = (Script.Loads, false);
        if (IsLoaded)
        {
            Logger.Info($"Dummy {Name} Loaded");
            RaiseLoaded();
            RaiseLoadedStatusChanged();
        }
        else
        {
            Logger.Error($"Dummy {Name} Load Failed");
            RaiseFailedToLoad();
        }
    }
}
