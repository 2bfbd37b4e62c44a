/*
 * Turns remote schedules into Pingora notifications, a few seconds after that module reports. The
 * delayed pass hands each schedule to the boot object, which calls back into this class with the
 * remote texts, so one schedule and its matching text make one notification.
 */
using PellucorGames.PingoraModule;

namespace Smudge.Boot;

/// <summary>Turns the remote schedules and texts into local notifications.</summary>
internal static class GameNotifications
{
    private const float Delay = 5;
    private const int FirstSessionId = 1;

    public static void RescheduleSoon(AppInitialize app)
    {
        if (app.remoteData.androidNotificationEnabled)
            app.SuperInvoke(Reschedule, Delay);

        void Reschedule()
        {
            // The settings are read when the delay ends, not when the call is made.
            foreach (var schedule in app.remoteData.Schedules)
            {
                Pingora.CancelNotification(schedule.notificationId);
                Guard.Run(app.ScheduleNotificationHour, schedule);
            }
        }
    }

    public static void Schedule(
        RemoteDataSO.NotificationSchedulesJson schedule, IEnumerable<RemoteDataSO.NotificationContextsJson> contexts)
    {
        // Once the FirstSession key exists, whatever its value, the schedule with id 1 is skipped.
        if (schedule.id == FirstSessionId && Preferences.HasKey("FirstSession"))
            return;

        var texts = contexts.Where(text => text.notificationId == schedule.notificationId).ToList();
        // Without a text in the player's language or in English, nothing is scheduled.
        var chosen = texts.Find(text => text.lang == Localization.CurrentLanguage) ?? texts.Find(text => text.lang == "English");
        if (chosen is null)
            return;

        // Both times are in hours: ts 24 with repeatTS 0 gives a one-day interval and no repeat.
        var notification = new Notification
        {
            Id = schedule.id,
            Title = chosen.title,
            Body = chosen.body,
            RepeatInterval = schedule.repeatTS != 0 ? TimeSpan.FromHours(schedule.repeatTS) : null,
            DeliveryInterval = TimeSpan.FromHours(schedule.ts),
        };
        Pingora.ScheduleNotification(notification, overrideIfAlreadyExists: true);
    }
}
