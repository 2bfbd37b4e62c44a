using PellucorGames.Toolwick.Managers;

namespace PellucorGames;

/// <summary>One service's watch on the time-out that everything which starts up shares.</summary>
internal sealed class StartupDeadline(Action expired)
{
    /// <summary>Calls back inside this call when the deadline has already passed.</summary>
    public void Watch() => TimeoutManager.Instance.StartListeningForTimeout(TimeoutManager.InitializationContext, expired);

    public void Stop() => TimeoutManager.Instance.StopListeningForTimeout(TimeoutManager.InitializationContext, expired);
}
