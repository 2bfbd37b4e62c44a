/*
 * Presses buttons on the debug pages of the notification, rating and version modules and checks
 * the effect through the log, the page's values and the recorded calls. All log flags are on for
 * the first two modules, as results of their buttons are read from the log.
 */
using PellucorGames.GatwoldModule;
using PellucorGames.PingoraModule;

namespace Smudge.Tests.Engagement;

public sealed class DebugPageTests : IDisposable
{
    private readonly Device _device = new Device()
        .WithConfig("PingoraConfig", "{ 'LogFlags': 'All' }")
        .WithConfig("JurynConfig", "{ 'LogFlags': 'All' }")
        .WithPreferences("{ 'DontAskAgain': 1 }");

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_notification_page_lists_validates_and_cancels() => Fresh.Modules(_device, app =>
    {
        var page = app.OpenDebugPage("Pingora");
        app.Start(Pingora.Instance);
        var notification = new Notification { Id = 5, Title = "Hello", DeliveryInterval = TimeSpan.FromHours(1) };
        Pingora.ScheduleNotification(notification, true);

        // The order counts: listing and validating need the scheduled entry, which cancelling
        // removes.
        page.Press("LogScheduledNotifications");
        page.Press("ValidateNotifications");
        page.Press("CancelAllScheduledNotifications");

        Assert.All(["Notifications Count: 1", "ID: 5\nTitle: Hello", "5: True"], line => Assert.True(app.HasLogged(line)));
        Assert.Empty(Pingora.ScheduledNotifications);
        Assert.False(Pingora.ValidateNotification(notification));
    });

    [Fact]
    public void The_rating_and_version_pages_show_their_state_and_act() => Fresh.Modules(_device, app =>
    {
        var rating = app.OpenDebugPage("Juryn");
        var version = app.OpenDebugPage("Gatwold");

        rating.Press("RequestJudgement");
        version.Press("Open AppStore");
        version.Press("Open PlayStore");

        // DontAskAgain is 1 in the device's preferences; the page shows it as True, and the
        // request is dismissed.
        Assert.Equal(("True", "4", "1.0.0"), (rating["DontAskAgain"], rating["MinimumStarsRequired"], version["minimumVersion"]));
        Assert.True(app.HasLogged("Judgement Dismissed"));
        // The recorded addresses come in the order of the two presses.
        Assert.Equal([Gatwold.Config.appStoreLink, Gatwold.Config.playStoreLink], app.SiteCalls("Open"));
    });
}
