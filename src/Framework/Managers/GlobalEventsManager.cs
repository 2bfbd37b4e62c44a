using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.Toolwick.Managers;

/// <summary>Asks everyone to persist whenever the pause state changes, and when the application quits.</summary>
public sealed class GlobalEventsManager : SingletonBehaviour<GlobalEventsManager>
{
    public static GameEvent Save { get; } = new();

    public static void Inject() => Place("Global Events Manager", new GlobalEventsManager());

    protected override void OnCreated() => PauseStateManager.Paused.Subscribe(OnPausedStateChanged);

    protected override void OnQuit()
    {
        Save.Raise();
        base.OnQuit();
    }

    protected override void OnDestroyed()
    {
        PauseStateManager.Paused.Unsubscribe(OnPausedStateChanged);
        base.OnDestroyed();
    }

    private static void OnPausedStateChanged(bool init, bool paused)
    {
        if (!init)
            Save.Raise();
    }
}
