/*
 * Stands in where notifications are unavailable: requests do nothing, and the methods that return
 * a bool answer false, which callers read as refused or not scheduled.
 */
namespace PellucorGames.PingoraModule;

/// <summary>A platform without notifications.</summary>
public sealed class NullNotificationPlatform : INotificationPlatform, IDisposable
{
    private NullNotificationPlatform() { }

    /// <summary>
    /// The empty accessors keep no handler, so subscribing has no effect and holds no reference.
    /// </summary>
    public event NotificationDelegate? NotificationReceived { add { } remove { } }

    public event NotificationDelegate? NotificationClicked { add { } remove { } }

    /// <summary>
    /// Created at the first access and reused from then on.
    /// </summary>
    public static NullNotificationPlatform Instance => field ??= new NullNotificationPlatform();

    public void Initialize() { }

    public void CancelAllScheduledNotifications() { }

    public void CancelScheduledNotification(int id) { }

    public bool ScheduleNotification(Notification notification) => false;

    public void CancelNotification(int id) { }

    public bool ValidateNotification(in Notification notification) => false;

    public void Dispose() { }
}
