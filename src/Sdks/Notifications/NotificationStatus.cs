namespace PellucorGames.Sdks.Notifications;

/// <summary>What the system knows of a notification id.</summary>
public enum NotificationStatus
{
    Unknown,
    Scheduled,
    Delivered,
}
