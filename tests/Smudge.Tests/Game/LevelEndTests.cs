/*
 * Covers what happens between the win and the next level: which pop-ups come up, and when the Next
 * button and the interstitial arrive.
 */
using PellucorGames.LumoraModule;

namespace Smudge.Tests.Game;

public class LevelEndTests
{
    [Theory]
    [InlineData(7, true, 0)]
    [InlineData(8, true, 1)]
    [InlineData(12, true, 1)]
    [InlineData(16, true, 1)]
    [InlineData(24, true, 1)]
    [InlineData(27, true, 1)]
    [InlineData(16, false, 0)]
    public void The_shipped_pop_ups_follow_their_levels_while_online(int level, bool online, int popups) =>
        Fresh.Game(new Device().AtLevel(level), game =>
        {
            game.WaitForLevel();
            // The network goes after the level has loaded, so being offline affects the pop-ups
            // alone. Level 16 appears with both settings to show the difference.
            Network.ForcedOffline = !online;

            game.Win();

            Assert.Equal(popups, Stage.FindAll<Popup>().Count());
        });

    [Fact]
    public void Next_comes_three_seconds_after_the_win_with_an_interstitial_once_its_wait_is_over() =>
        Fresh.Game(new Device().AtLevel(2).WithConfig("LumoraConfig", "{ 'FirstInterstitialShowCap': 0 }"), game =>
        {
            game.WaitForLevel();
            game.WaitUntil(() => Lumora.Interstitial.IsLoaded && Lumora.Banner.IsShowing, what: "the ads");

            game.Solve();
            // The checks at 2.9 and 3.4 seconds bracket the three-second delay.
            game.Wait(2.9);
            Assert.False(game.IsVisible("nextLevelButton") || game.IsVisible("shopButton") || Lumora.Interstitial.IsShowing);

            game.Wait(0.5);
            Assert.True(game.IsVisible("nextLevelButton") && Lumora.Interstitial.IsShowing);
        });
}
