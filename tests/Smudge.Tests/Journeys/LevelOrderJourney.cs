using PellucorGames.DriftalModule;

namespace Smudge.Tests.Journeys;

/// <summary>A level order that the studio publishes, and when a player first plays it.</summary>
public class LevelOrderJourney
{
    private static readonly string DuckFirst = GameHelpers.LevelOrder("odd-duck", "find-smudge");

    [Fact]
    public void A_published_order_found_by_a_late_start_is_played_from_the_next_launch_on()
    {
        using var device = new Device { Offline = true }.AtLevel(1)
            .WithRemoteText("LevelOrder2", DuckFirst)
            .WithRemoteSettings("{ 'LevelOrderId': 2, 'LevelCount': 2 }");
        Fresh.Game(device, game =>
        {
            Assert.Equal(GameHelpers.PackagedLevel(1), game.WaitForLevel().Owner.Name);

            Network.ForcedOffline = false;
            game.WaitUntil(() => Driftal.Instance is { Ready: true, LateInitialized: true }, what: "the late start");
            game.WinAndGoOn();

            Assert.Equal(GameHelpers.PackagedLevel(2), game.WaitForLevel().Owner.Name);
        });

        // The settings can no longer be fetched, so what the late start cached is all there is.
        device.Offline = false;
        device.WithBehaviour("{ 'remoteConfig': { 'mode': 'Hang' } }");
        Fresh.Game(device, game =>
        {
            Assert.Equal("find-smudge", game.WaitForLevel().Owner.Name);
            Assert.NotEqual("find-smudge", GameHelpers.PackagedLevel(2));
            Assert.True(game.HasLogged("Timeout"));
        });
    }
}
