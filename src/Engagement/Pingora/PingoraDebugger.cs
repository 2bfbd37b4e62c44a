/*
 * Adds buttons that log the stored notifications, compare them with the system and cancel them
 * all, working through Pingora's static members.
 */
namespace PellucorGames.PingoraModule;

/// <summary>The local notifications' page in the debug console.</summary>
public sealed class PingoraDebugger : ModuleDebugger<PingoraDebugger, Pingora, PingoraConfig>
{
    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("LogScheduledNotifications", LogScheduledNotifications);
        AddOptionalButton("ValidateNotifications", ValidateNotifications);
        AddOptionalButton("CancelAllScheduledNotifications", Pingora.CancelAllScheduledNotifications);
    }

    private static void LogScheduledNotifications()
    {
        // Counts the stored list, in which delivered notifications remain until they are
        // cancelled.
        Pingora.Instance.Logger.Debug("Scheduled Notifications Count: {0}", Pingora.ScheduledNotifications.Count);
        foreach (var notification in Pingora.ScheduledNotifications)
            Pingora.Instance.Logger.Debug(notification.ToString());
    }

    private static void ValidateNotifications()
    {
        // Prints each id with True only while the system reports it as scheduled. Before the
        // module is ready, each one shows False.
        foreach (var notification in Pingora.ScheduledNotifications)
            Pingora.Instance.Logger.Debug("{0}: {1}", notification.Id, Pingora.ValidateNotification(notification));
    }
}
