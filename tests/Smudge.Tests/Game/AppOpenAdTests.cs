/*
 * Plays the launch and the return to the game with app-open ads switched on by remote settings.
 * Ads are counted through the analytics events that the game sends, and leaving is simulated by
 * taking the focus away and giving it back.
 */
using PellucorGames.LumoraModule;
using Smudge.Boot;

namespace Smudge.Tests.Game;

public class AppOpenAdTests
{
    [Fact]
    public void The_launch_waits_for_an_ad_and_a_return_shows_one_unless_it_is_from_an_ad_or_a_store()
    {
        using var device = new Device().AtLevel(2).WithRemoteSettings("""
            { 'autoLoadAppOpenAfterInit': true, 'AppOpenAdsAvailableLoading': 1,
              'AppOpenLoadDelay': 5, 'AppOpenAdsAvailableResume': 1 }
            """);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            Assert.True(game.HasLogged("LOAD TIME: 1 second"));

            // It closes by itself, and the focus that it gives back must not bring up the next.
            game.Wait(6);
            Assert.Equal(1, Shown());
            Assert.True(Lumora.AppOpen.IsLoaded);

            // Turning the native flag on and off stands for a visit to an ad or a store. A return
            // right after it shows no ad, but two seconds later a return does.
            AppInitialize.Instance.NativeOn();
            AppInitialize.Instance.NativeOff();
            LeaveAndReturn();
            Assert.Equal(1, Shown());

            game.Wait(2);
            LeaveAndReturn();
            Assert.Equal(2, Shown());
            Assert.Single(game.AppAnalyticsEvents(), """AppOpenAdsEvent(app_open_state="Open")""");

            // Leaves out the "Open" state, which is sent once in the whole run and would otherwise
            // raise the count.
            int Shown() =>
                game.AppAnalyticsEvents().Count(sent => sent.StartsWith("AppOpenAdsEvent") && !sent.Contains("\"Open\""));

            void LeaveAndReturn()
            {
                game.Blur();
                game.Wait(0.3);
                game.Focus();
                game.Wait(0.6);
            }
        });
    }

    [Fact]
    public void A_remote_wait_of_any_length_for_an_ad_that_never_loads_still_ends_in_the_game()
    {
        // The delay is the largest int, and with automatic loading off no ad can end the wait
        // early. There is no level after 20 seconds but one within the next 20, so the wait is cut
        // short somewhere between.
        using var device = new Device().AtLevel(2).WithRemoteSettings("""
            { 'autoLoadAppOpenAfterInit': false, 'AppOpenAdsAvailableLoading': 1, 'AppOpenLoadDelay': 2147483647 }
            """);
        Fresh.Game(device, game =>
        {
            game.Wait(20);
            Assert.Null(Stage.Find<Smudge.Levels.Level>());
            game.WaitForLevel(atMostSeconds: 20);
            Assert.False(Lumora.AppOpen.IsLoaded);
        });
    }
}
