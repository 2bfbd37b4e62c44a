namespace PellucorGames.PingoraModule;

/// <summary>What <see cref="Pingora"/> needs of an operating system's notifications.</summary>
public interface INotificationPlatform
{
    event NotificationDelegate? NotificationReceived;

    event NotificationDelegate? NotificationClicked;

    void CancelAllScheduledNotifications();

    /// <summary>False when the notification was refused.</summary>
    bool ScheduleNotification(Notification notification);

    void CancelNotification(int id);

    /// <summary>Whether the system holds the notification as scheduled.</summary>
    bool ValidateNotification(in Notification notification);
}
