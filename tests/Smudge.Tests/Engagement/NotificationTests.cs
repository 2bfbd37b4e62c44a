/*
 * Checks the life of a notification: scheduling within the allowed hours, storage between
 * launches, the card, the tap, and the permission without which nothing is sent. Most tests start
 * Pingora through app.Start, which waits for a result, and then look at its list, at the calls
 * recorded for the platform and at the log. The device's clock begins at noon on 1 June 2026, and
 * delivery intervals count from the moment of scheduling.
 */
using PellucorGames.PingoraModule;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Engagement;

public sealed class NotificationTests : IDisposable
{
    private readonly Device _device = new Device().WithConfig("PingoraConfig", "{ 'LogFlags': 'All' }");

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Only_a_time_inside_the_window_is_scheduled() => Fresh.Modules(_device, app =>
    {
        // Scheduled before the module has started, 99 is not taken and is not queued for later.
        Pingora.ScheduleNotification(In(99, hours: 1), true);
        app.Start(Pingora.Instance);

        // Index gives the ids 0 to 3. The window starts at 07:00 and takes in the whole minute
        // 22:00, so 07:00:00 and 22:00:59 pass, while a second outside on either side does not.
        foreach (var (id, time) in new[] { "06:59:59", "07:00:00", "22:00:59", "22:01:00" }.Index())
            Pingora.ScheduleNotification(new() { Id = id, DeliveryDate = DateTime.Parse("2026-06-02 " + time) }, false);
        // When both are set, the interval outranks the date: noon plus 11 hours is 23:00, outside
        // the window, although the date alone would fit.
        var late = In(4, hours: 11);
        late.DeliveryDate = new DateTime(2026, 6, 2, 12, 0, 0);
        Pingora.ScheduleNotification(late, false);

        Assert.Equal([1, 2], Pingora.ScheduledNotifications.Select(notification => notification.Id));
        Assert.Equal(["1", "2"], app.CallsTo("notifications", "Send").Select(made => made["id"]));
        Assert.Equal("com.pellucor.smudge_notifications", app.CallsTo("notifications", "Send")[0]["channelId"]);
        // Lines with values end as formatted ones, with a blank after the application's identifier.
        Assert.Contains("[PINGORA] Notification 4's time is invalid.\n[com.pellucor.smudge] ", app.Logs);
        Assert.Contains("[PINGORA] Scheduled Notification ID: 2\n[com.pellucor.smudge] ", app.Logs);
        Assert.False(app.HasLogged("Scheduled Notification ID: 4"));
    });

    [Fact]
    public void The_list_outlives_the_launch_and_what_fell_due_meanwhile_is_shown_at_the_next()
    {
        Fresh.Modules(_device, app =>
        {
            app.Start(Pingora.Instance);
            Pingora.ScheduleNotification(In(1, hours: 5), false);
            // With true this replaces the earlier entry of the same id; with false, as for id 2
            // below, both entries stay. That leaves one 1 and two 2s after 3 is cancelled.
            Pingora.ScheduleNotification(In(1, hours: 1), true);
            Pingora.ScheduleNotification(In(2, hours: 2), false);
            Pingora.ScheduleNotification(In(2, hours: 2, repeat: TimeSpan.FromDays(1)), false);
            Pingora.ScheduleNotification(In(3, hours: 3), false);
            Pingora.CancelNotification(3);
            app.Frames();
            app.Kill();
        });

        // Three days on, the entries have fallen due. The two with id 2 share one card, so only
        // two cards come up.
        _device.Now += TimeSpan.FromDays(3);
        Fresh.Modules(_device, app =>
        {
            app.Start(Pingora.Instance);
            foreach (string title in new[] { "Title 1", "Title 2" })
            {
                app.WaitFor("notificationCard");
                Assert.Equal(title, app.TextOf("notificationCard/title"));
                app.Choose("dismissButton");
            }

            app.Wait(2);
            Assert.False(app.IsVisible("notificationCard"));
            Assert.Equal([1, 2, 2], Pingora.ScheduledNotifications.Select(notification => notification.Id));
            // The overdue 1 has no repeat and is no longer valid. Both entries with id 2 are,
            // though one of them is a one-off.
            Assert.Equal([false, true, true], Pingora.ScheduledNotifications.Select(Pingora.ValidateNotification));
            Assert.Contains(
                "DeliveryDate: 06/01/2026 14:00:00\nRepeatInterval: 1:00:00:00.0000000\nDeliveryInterval: 0:02:00:00.0000000\n",
                Pingora.ScheduledNotifications[2].ToString());
        });
    }

    [Fact]
    public void A_notification_is_received_when_due_and_a_tap_on_it_is_reported_once() => Fresh.Modules(_device, app =>
    {
        List<string> heard = [];
        Pingora.NotificationReceived += (id, data) => heard.Add($"received {id} {data}");
        Pingora.NotificationClicked += (id, data) => heard.Add($"clicked {id} {data}");
        app.Start(Pingora.Instance);
        Pingora.ScheduleNotification(new() { Id = 7, DeliveryInterval = TimeSpan.FromSeconds(3), ExtraData = "{}" }, true);

        // Due after 3 seconds, so 2.5 is still too early; Choose then waits for the card before
        // tapping it.
        app.Wait(2.5);
        Assert.Empty(heard);
        app.Choose("notificationCard");
        // Leaving the app and coming back must not report the tap a second time.
        app.Blur();
        app.Focus();

        Assert.Equal(["received 7 {}", "clicked 7 {}"], heard);
    });

    [Fact]
    public void The_event_that_a_tapped_notification_names_reaches_the_back_ends_that_know_it() => Fresh.Modules(_device, app =>
    {
        app.StartAnalytics();

        // The extra data is JSON with an event name and parameters. LevelEvent reaches both back
        // ends, unlisted only the analytics, and an empty name or text that is not JSON sends
        // nothing.
        Pingora.OnNotificationClicked(1, """{"Name":"LevelEvent","Parameters":{"day":3,"share":0.5,"kind":"daily"}}""");
        Pingora.OnNotificationClicked(2, """{"Name":"unlisted","Parameters":{"day":4}}""");
        Pingora.OnNotificationClicked(3, """{"Name":""}""");
        Pingora.OnNotificationClicked(4, "not JSON");
        app.Frames(2);

        Assert.Equal(["LevelEvent(day=3, share=0.5, kind=\"daily\")", "unlisted(day=4)"], app.AppAnalyticsEvents());
        Assert.Equal(["cad579"], app.CallsTo("attribution", "TrackEvent").Select(made => made["Token"]));
        Assert.True(app.HasLogged("unlisted doesn't exist in TallyraEvents."));
        Assert.Equal(3, app.Errors.Count(error => error.StartsWith("[PINGORA]")));
    });

    [Theory]
    [InlineData("Deny")]
    [InlineData("Block")]
    public void Without_permission_the_start_fails_and_nothing_is_scheduled(string permission) =>
        Fresh.Modules(_device.WithBehaviour($"{{ 'notifications': {{ 'permission': '{permission}' }} }}"), app =>
        {
            Assert.Equal(InitializationResult.FailedToInitialize, app.Start(Pingora.Instance));

            Pingora.ScheduleNotification(In(1, hours: 1), true);

            Assert.Empty(app.CallsTo("notifications"));
        });

    [Fact]
    public void The_player_is_asked_once_and_a_refusal_counts_from_the_next_launch()
    {
        _device.WithBehaviour("{ 'notifications': { 'permission': 'Ask' } }");
        Fresh.Modules(_device, app =>
        {
            // Begin is used instead of Start, which would wait for a result that comes only after
            // the player has answered.
            Pingora.Instance.Begin();
            app.Wait(1);
            Assert.Null(Pingora.Instance.Result());

            app.Choose("denyButton");
            app.Frames();

            // In the launch that asked, a refusal still lets the module become ready; the next
            // launch reports it as a failure.
            Assert.True(Pingora.Instance.Ready);
            Assert.True(app.HasLogged("PermissionRequest: Denied"));
        });

        Fresh.Modules(_device, app => Assert.Equal(InitializationResult.FailedToInitialize, app.Start(Pingora.Instance)));
    }

    private static Notification In(int id, double hours, TimeSpan? repeat = null) =>
        new() { Id = id, Title = $"Title {id}", DeliveryInterval = TimeSpan.FromHours(hours), RepeatInterval = repeat };
}
