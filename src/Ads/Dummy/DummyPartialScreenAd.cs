/*
 * Simulates a view that can be loaded, shown, hidden and destroyed, keeping its state in flags
 * that change before the matching event is raised. Show looks only at the script, not at whether a
 * load has finished.
 */
namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>A fake ad view. Every <see cref="Load"/> starts afresh, even beside a pending one.</summary>
public abstract class DummyPartialScreenAd(string name) : DummyAd(name), IAdPartialScreen
{
    public event Action? Hidden;
    public event Action? Destroyed;

    public bool IsDestroyed { get; private set; }

    public override void Load()
    {
        // Loading also revives a destroyed view, and a visible one stops showing without a Hidden
        // event.
        IsLoaded = IsShowing = IsDestroyed = false;
        IsLoading = true;
        RaiseLoadedStatusChanged();
        if (!IsOffline)
        {
            BeginLoad();
            return;
        }

        IsLoading = false;
        RaiseLoadedStatusChanged();
        RaiseFailedToLoad();
    }

    public override void Show(string? adTag = null)
    {
        if (!Script.Shows)
        {
            // Partial-screen ads have no event for a failed show, so only the log tells of it.
            Logger.Error($"Dummy {Name} is failed to be shown");
            return;
        }

        Logger.Info($"Dummy {Name} is shown");
        IsShowing = true;
        RaiseShown();
    }

    public void Hide()
    {
        if (!IsShowing)
            return;

        Logger.Info($"Dummy {Name} is hidden");
        IsShowing = false;
        Hidden?.Invoke();
    }

    public void Destroy()
    {
        Logger.Info($"Dummy {Name} is destroyed");
        IsLoaded = IsLoading = IsShowing = false;
        IsDestroyed = true;
        Destroyed?.Invoke();
    }
}
