/*
 * Carries Pingora's requests to the notification centre and raises events for what comes back.
 * Scheduling and cancelling act on the system first, then change Pingora's list in place and save
 * it, so both sides must be kept together in any change. Taps are not pushed by the centre but
 * fetched, once at construction and again when the pause state changes. Notifications that arrive
 * are forwarded through the Received handler.
 */
using PellucorGames.Sdks;
using PellucorGames.Sdks.Notifications;
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.PingoraModule.Android;

/// <summary>Hands notifications to the system on one channel, and keeps the module's stored list in step.</summary>
public sealed class AndroidNotificationPlatform : INotificationPlatform
{
    private readonly INotificationCenter _center = Sdk.Of<INotificationCenter>();

    public AndroidNotificationPlatform(NotificationDelegate? clicked, NotificationDelegate? received)
    {
        // The handlers are set before anything else, because the check at the end of this
        // constructor may already raise NotificationClicked.
        NotificationClicked = clicked;
        NotificationReceived = received;
        PauseStateManager.Paused.Subscribe(OnPauseStateChanged);
        _center.Received += ReceivedNotificationHandler;
        _center.RegisterChannel(Channel);
        _center.Initialize();
        CheckLastNotification();
    }

    public event NotificationDelegate? NotificationReceived;

    public event NotificationDelegate? NotificationClicked;

    /// <summary>
    /// Initialized before the constructor body runs, so it is ready for RegisterChannel. Scheduling
    /// must use this same Id.
    /// </summary>
    public NotificationChannel Channel { get; } = new(
        Id: App.Identity.Identifier + "_notifications",
        Name: App.Identity.ProductName + " Notification Channel",
        Description: "Application local notifications")
    {
        Importance = ChannelImportance.Default,
        LockScreenVisibility = LockScreenVisibility.Private,
    };

    public bool ScheduleNotification(Notification notification)
    {
        // An interval overrides any date set by hand, and the window test below sees the result:
        // two hours from 21:00 gives 23:00, which the default window of 7 to 22 refuses.
        if (notification.DeliveryInterval is { } interval)
            notification.DeliveryDate = Time.LocalNow + interval;
        if (Pingora.IsNotificationTimeInvalid(notification.DeliveryDate))
        {
            Pingora.Instance.Logger.Error("Notification {0}'s time is invalid.", notification.Id);
            return false;
        }

        _center.Send(ForSystem(notification), Channel.Id, notification.Id);
        Pingora.ScheduledNotifications.Add(notification);
        Pingora.SaveNotifications();
        return true;
    }

    public void CancelNotification(int id)
    {
        _center.Cancel(id);
        // Removes all matches, since scheduling adds an entry without looking for one with the
        // same id.
        Pingora.ScheduledNotifications.RemoveAll(notification => notification.Id == id);
        Pingora.SaveNotifications();
    }

    public void CancelAllScheduledNotifications()
    {
        _center.CancelAll();
        Pingora.ScheduledNotifications.Clear();
        Pingora.SaveNotifications();
    }

    public bool ValidateNotification(in Notification notification) =>
        _center.StatusOf(notification.Id) == NotificationStatus.Scheduled;

    /// <summary>
    /// Without a waiting intent this does nothing, so it can be called at any time.
    /// </summary>
    public void CheckLastNotification()
    {
        if (_center.TakeLastIntent() is { } intent)
            NotificationClicked?.Invoke(intent.Id, intent.Data);
    }

    private static SystemNotification ForSystem(Notification notification) =>
        new(notification.Title, notification.Body, notification.DeliveryDate)
        {
            RepeatInterval = notification.RepeatInterval,
            IntentData = UnlessEmpty(notification.ExtraData),
            SmallIcon = UnlessEmpty(notification.SmallIcon),
            LargeIcon = UnlessEmpty(notification.LargeIcon),
        };

    /// <summary>
    /// Turns an empty text into null, so the system notification sees one form of "not set".
    /// </summary>
    private static string? UnlessEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private void OnPauseStateChanged(bool firstCall, bool paused)
    {
        // The constructor makes its own check, so the first call is skipped. Later calls check
        // whether the app was paused or resumed.
        if (!firstCall)
            CheckLastNotification();
    }

    private void ReceivedNotificationHandler(NotificationIntent intent) => NotificationReceived?.Invoke(intent.Id, intent.Data);
}
