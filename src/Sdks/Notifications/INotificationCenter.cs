namespace PellucorGames.Sdks.Notifications;

/// <summary>The operating system's local notifications.</summary>
public interface INotificationCenter
{
    /// <summary>Raised on the main thread when a notification is delivered while the application runs.</summary>
    event Action<NotificationIntent>? Received;

    NotificationPermission Permission { get; }

    /// <summary>Shows the system's prompt. <see cref="Permission"/> is pending until the player has answered.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Initialize();

    /// <summary>Schedules the notification, in place of any other of that id.</summary>
    void Send(SystemNotification notification, string channelId, int id);

    void Cancel(int id);

    void CancelAll();

    NotificationStatus StatusOf(int id);

    /// <summary>The notification that the application was last opened from. Each tap is handed out once.</summary>
    NotificationIntent? TakeLastIntent();
}
