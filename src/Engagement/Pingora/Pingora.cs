/*
 * Fronts the notification platform with static methods and keeps the stored list of what was
 * scheduled. Initialization settles the permission in a coroutine, then creates the platform and
 * reports the result; requests made earlier return without effect. The platform calls back into
 * this class for the window test and to change and save the list. Taps and arrivals travel the
 * other way, from the platform through the two handler methods to the static events, and taps go
 * on to analytics.
 */
using PellucorGames.Engagement;
using PellucorGames.HoardelModule;
using PellucorGames.PingoraModule.Android;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Notifications;
using PellucorGames.Toolwick.Coroutines;

namespace PellucorGames.PingoraModule;

/// <summary>Schedules local notifications inside a daily window. Until it is ready, every request is ignored.</summary>
public sealed class Pingora : EngagementModule<Pingora, PingoraConfig, PingoraDebugger>
{
    private const string StoreKey = "ScheduledNotifications";

    /// <summary>
    /// Null until the first read, which loads the stored list or starts an empty one. Callers get
    /// this same instance, so changes made in place last only once SaveNotifications is called.
    /// </summary>
    private static List<Notification>? _notifications;

    public static event NotificationDelegate? NotificationClicked;

    public static event NotificationDelegate? NotificationReceived;

    public static INotificationPlatform? Platform { get; private set; }

    /// <summary>The push token for uninstall tracking; empty unless a platform supplies one.</summary>
    public static string DeviceToken { get; set; } = "";

    /// <summary>Every notification that was handed to the system and not cancelled since, delivered ones included.</summary>
    public static List<Notification> ScheduledNotifications
    {
        get => _notifications ??= Hoardel.Get<List<Notification>>(StoreKey) ?? [];
        set => Hoardel.Set(StoreKey, _notifications = value);
    }

    private static Hoardel Hoardel => field ??= OpenStore();
    /// <summary>
    /// The gate for every request: null until the module is ready, and callers then return early or
    /// answer false.
    /// </summary>
    private static INotificationPlatform? ReadyPlatform => Instance.Ready ? Platform : null;

    public static void ScheduleNotification(Notification notification, bool overrideIfAlreadyExists)
    {
        if (ReadyPlatform is not { } platform)
            return;

        // The platform adds to the list without looking for the same id, so without this step the
        // list would hold both entries.
        if (overrideIfAlreadyExists)
            CancelNotification(notification.Id);
        // Only success is logged here; the platform logs an invalid time itself.
        if (platform.ScheduleNotification(notification))
            Instance.Logger.Debug("Scheduled Notification ID: {0}", notification.Id);
    }

    public static void CancelNotification(Notification notification) => CancelNotification(notification.Id);

    public static void CancelNotification(int id)
    {
        if (ReadyPlatform is not { } platform)
            return;

        platform.CancelNotification(id);
        Instance.Logger.Debug("Canceled Notification ID: {0}", id);
    }

    public static void CancelAllScheduledNotifications()
    {
        if (ReadyPlatform is not { } platform)
            return;

        platform.CancelAllScheduledNotifications();
        Instance.Logger.Debug("All notifications are canceled.");
    }

    /// <summary>Whether the system holds the notification as scheduled.</summary>
    public static bool ValidateNotification(Notification notification) =>
        ReadyPlatform?.ValidateNotification(notification) ?? false;

    /// <summary>Whether the time of day lies outside the window. Both ends are inside, and seconds do not count.</summary>
    public static bool IsNotificationTimeInvalid(DateTime date)
    {
        // Dividing by 60f keeps the fraction, so 07:30 is 7.5. With an end of 22, 22:00:59 still
        // passes as 22, while 22:01 gives about 22.02 and is refused.
        float hours = (date.Minute / 60f) + date.Hour;
        return hours < Config.timeRangeStart || hours > Config.timeRangeEnd;
    }

    /// <summary>
    /// Writes back the list that the platform has changed in place.
    /// </summary>
    public static void SaveNotifications() => Hoardel.Set(StoreKey, ScheduledNotifications);

    public static void OnNotificationClicked(int id, string? data)
    {
        Instance.Logger.Debug("{0} ID: {1}; Data: {2}", nameof(OnNotificationClicked), id, data);
        // Subscribers are told before the analytics event is sent, and they get the data even when
        // it is null or empty.
        Guard.Run(() => NotificationClicked?.Invoke(id, data));
        if (!string.IsNullOrEmpty(data))
            NotificationAnalytics.Report(data);
    }

    public static void OnNotificationReceived(int id, string? data)
    {
        Instance.Logger.Debug("{0} ID: {1}; Data: {2}", nameof(OnNotificationReceived), id, data);
        NotificationReceived?.Invoke(id, data);
    }

    /// <summary>
    /// Returns once the coroutine is started; the result may come much later, after the player has
    /// answered the permission request.
    /// </summary>
    protected override void InitializeModule(Action<InitializationResult> setResult) => SettlePermission(setResult).Start();

    private static Hoardel OpenStore()
    {
        // The list type is registered here, ahead of the first read or write of the list, since
        // both go through the store that this method opens.
        Hoardel.Register<List<Notification>>();
        return Hoardel.PlayerPrefs("Pingora");
    }

    private static IEnumerator<Wait> SettlePermission(Action<InitializationResult> setResult)
    {
        var center = Sdk.Of<INotificationCenter>();
        var permission = center.Permission;
        // A refusal known from the start ends the module's setup without a platform, so no
        // permission request is made.
        if (permission is NotificationPermission.Denied or NotificationPermission.DeniedForGood or NotificationPermission.Blocked)
        {
            setResult(InitializationResult.FailedToInitialize);
            yield break;
        }

        if (permission == NotificationPermission.NeverAsked)
            center.RequestPermission();
        // With permission already granted the wait is skipped. NeverAsked, after the request
        // above, and Pending both wait for the state to leave Pending.
        if (permission != NotificationPermission.Allowed)
        {
            yield return Wait.Until(() => center.Permission != NotificationPermission.Pending);
            Instance.Logger.Debug("PermissionRequest: {0}", center.Permission);
        }

        // The constructor may report the tap that opened the app before this assignment is done.
        // On a first start, a click handler that schedules something at that moment is therefore
        // ignored.
        Platform = new AndroidNotificationPlatform(OnNotificationClicked, OnNotificationReceived);
        setResult(InitializationResult.Initialized);
    }
}
