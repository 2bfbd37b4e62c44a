/*
 * Plays a whole full-screen show synchronously: Show raises either Shown and then Closed, or
 * FailedToShow, before it returns. IsShowing therefore stays false throughout.
 */
namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>A fake full-screen ad, which opens and closes inside <see cref="Show"/>, loaded or not.</summary>
public abstract class DummyFullScreenAd(string name) : DummyAd(name), IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    private protected virtual bool IsWatched => true;
    private protected virtual string NameOnShow => Name;

    public override void Load()
    {
        if (IsLoaded || IsLoading)
            return;

        // Offline, the load fails at once without waiting for the scripted delay.
        IsLoading = !IsOffline;
        if (IsLoading)
            BeginLoad();
        else
            RaiseFailedToLoad();
    }

    public override void Show(string? adTag = null)
    {
        // Cleared before the events, so a Closed handler that calls Load is not refused as already
        // loaded.
        IsLoaded = false;
        if (Script.Shows)
        {
            Logger.Info($"Dummy {NameOnShow} Shown");
            RaiseShown();
            Logger.Info($"Dummy {NameOnShow} Closed");
            Closed?.Invoke(IsWatched);
        }
        else
        {
            Logger.Error($"Dummy {NameOnShow} is failed to be shown");
            FailedToShow?.Invoke();
        }

        RaiseLoadedStatusChanged();
    }
}
