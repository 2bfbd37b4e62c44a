/*
 * Starts the whole game on a prepared device and checks what the boot chain makes of remote data,
 * connectivity and device settings. Each test sets up a Device first, since the game reads it
 * while it starts, and then waits for the level or for a fixed time before it looks at the
 * outcome. Several cases feed in data that is missing or unusable, where the game must still reach
 * a playable level.
 */
using PellucorGames.PingoraModule;
using PellucorGames.TallyraModule;
using Smudge.Boot;
using Smudge.Hud;

namespace Smudge.Tests.Game;

public class BootTests
{
    /// <summary>
    /// Puts odd-duck first, so the name of the first level tells which order is being played.
    /// </summary>
    private static readonly string DuckFirst = GameHelpers.LevelOrder("odd-duck", "find-smudge");

    [Fact]
    public void A_remote_order_is_played_online_and_the_packaged_one_offline()
    {
        using var device = new Device().AtLevel(1)
            .WithRemoteText("LevelOrder2", DuckFirst)
            .WithRemoteSettings("{ 'LevelOrderId': 2, 'LevelCount': 2 }");
        Fresh.Game(device, game =>
        {
            Assert.Equal("odd-duck", game.WaitForLevel().Owner.Name);
            Assert.Equal(2, AppInitialize.Instance.levelCountInThisBuild);
        });

        // The same device is started again, so what the first run stored is still there. The
        // packaged order has to win all the same.
        device.Offline = true;
        Fresh.Game(device, game =>
        {
            // The short limit makes sure that an offline start does not sit waiting for remote
            // data.
            Assert.Equal("find-smudge", game.WaitForLevel(atMostSeconds: 2).Owner.Name);
            Assert.Equal(LevelOrderList.Packaged.LastId, AppInitialize.Instance.levelCountInThisBuild);
            Assert.False(AppInitialize.Instance.remoteData.androidRateUsPopUpEnabled);
            game.WinAndGoOn();
        });
    }

    /// <summary>Offline, the remote settings answer at once; with the dummy mediation, so does the ads module.</summary>
    [Theory]
    [InlineData(false, "{}")]
    [InlineData(true, "{}")]
    [InlineData(false, "{ 'services': { 'mediation': 'Dummy' } }")]
    public void The_game_scene_is_made_once_however_soon_the_chain_comes_to_it(bool offline, string behaviour)
    {
        using var device = new Device { Offline = offline }.AtLevel(1).WithBehaviour(behaviour);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            // One more second gives a slow branch of the chain time to make a second scene, which
            // the count of roots would then show.
            game.Wait(1);

            Assert.Single(Stage.Roots, root => root.Name == GameScene.Name);
        });
    }

    /// <summary>
    /// Covers text that is cut off, an empty list, a list holding null, an object in place of a
    /// list and text that is not JSON. Each row spoils one key only, so a single error is expected,
    /// and the level and the three notifications come out as usual.
    /// </summary>
    [Theory]
    [InlineData("DefaultLevelOrder", "[{", "The level order cannot be read")]
    [InlineData("DefaultLevelOrder", "[]", "The level order is empty")]
    [InlineData("CrossPromoPrefs", "[null]", "The promo list cannot be read")]
    [InlineData("NotificationSchedules", "{}", "The notification schedule cannot be read")]
    [InlineData("NotificationContexts", "soon", "The notification text cannot be read")]
    public void A_remote_list_that_cannot_be_used_is_logged_and_replaced(string key, string text, string error) =>
        Fresh.Game(new Device().AtLevel(2).WithRemoteText(key, text), game =>
        {
            Assert.Equal(GameHelpers.PackagedLevel(2), game.WaitForLevel().Owner.Name);
            game.Wait(6);

            Assert.StartsWith(error, Assert.Single(game.Errors));
            Assert.Equal(3, Pingora.ScheduledNotifications.Count);
        });

    [Fact]
    public void Notifications_take_the_players_language_or_english_and_are_skipped_without_either()
    {
        // Notification 7 has English and Turkish text and takes the Turkish one, 8 falls back to
        // English, and 9 has only Hebrew and is left out. A repeatTS of 24 becomes an interval of
        // 24 hours, and without it there is no repetition. The line ends are removed so that each
        // list is passed as a single line.
        using var device = new Device { Locale = "tr-TR" }.AtLevel(2).WithPreferences("{ 'FirstSession': 1 }")
            .WithRemoteText("NotificationSchedules", """
                [{ 'id': 1, 'notificationId': 7, 'ts': 1 }, { 'id': 2, 'notificationId': 9, 'ts': 1 },
                 { 'id': 3, 'notificationId': 7, 'ts': 2, 'repeatTS': 24 }, { 'id': 4, 'notificationId': 8, 'ts': 3 }]
                """.ReplaceLineEndings(""))
            .WithRemoteText("NotificationContexts", """
                [{ 'notificationId': 7, 'lang': 'English', 'title': 'Hello' },
                 { 'notificationId': 7, 'lang': 'Turkish', 'title': 'Selam' },
                 { 'notificationId': 8, 'lang': 'English', 'title': 'Again' },
                 { 'notificationId': 9, 'lang': 'Hebrew', 'title': 'x' }]
                """.ReplaceLineEndings(""));
        Fresh.Game(device, game =>
        {
            game.Wait(7);

            Assert.Equal("Turkish", Preferences.GetString("I2 Language"));
            Assert.Equal(
                [(3, "Selam", TimeSpan.FromHours(24)), (4, "Again", null)],
                Pingora.ScheduledNotifications.Select(due => (due.Id, due.Title, due.RepeatInterval)));
        });
    }

    /// <summary>
    /// The services are emptied before the first level is there, so the events of loading, winning
    /// and going on find no receiver. Reaching level 2 shows that none of these steps depends on
    /// one.
    /// </summary>
    [Fact]
    public void The_game_plays_on_without_any_analytics_back_end() => Fresh.Game(new Device().AtLevel(1), game =>
    {
        ((List<IAnalyticsService>)Tallyra.Services).Clear();

        game.WaitForLevel();
        game.WinAndGoOn();

        Assert.Equal("Level 2", game.TextOf("levelDisplay"));
    });

    /// <summary>
    /// The controls appear because the device's advertising id, "mine", is among the configured
    /// test devices.
    /// </summary>
    [Fact]
    public void A_listed_device_gets_the_developer_controls() => Fresh.Game(
        new Device().AtLevel(2).WithBehaviour("{ 'advertisingId': { 'id': 'mine' } }")
            .WithConfig("LumoraConfig", "{ 'TestDeviceIds': ['mine'] }"),
        game =>
        {
            game.WaitForLevel();
            game.Wait(1);

            Assert.True(game.IsVisible("testerToggleButton"));
        });
}
