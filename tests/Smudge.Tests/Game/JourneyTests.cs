/*
 * Plays the packaged levels from the first to the last in one run and on into the replay, as a
 * player would who dismisses whatever comes up between them. CloseWhatCovers clears the way after
 * each win and adds the pop-ups it sees to a set, which is compared with PopUps once the run is
 * over.
 */
using Smudge.Boot;

namespace Smudge.Tests.Game;

public class JourneyTests
{
    private static readonly string[] PopUps =
    [
        "CustomRateUsPanel", "eraserRewPopup", "crossPromoImagePrefab", "crossPromoVideoPrefab",
        "discountNoAdsPopup", "discountArtistPackagePopup",
    ];

    [Fact]
    public void Every_level_is_played_in_a_row_through_the_pop_ups_and_wraps_into_a_replay() => Fresh.Game(new Device().WithConsent(), game =>
    {
        var met = new HashSet<string>();
        game.WaitForLevel();
        // Ids start at 1 and end one short of the length of liste.
        int count = LevelOrderList.Packaged.liste.Length - 1;
        for (int id = 1; id <= count; id++)
        {
            Assert.Equal(GameHelpers.PackagedLevel(id), game.CurrentLevel().Owner.Name);
            game.Win();
            CloseWhatCovers(game, met);
            game.WaitFor("nextLevelButton");
            game.Tap("nextLevelButton");
            game.WaitForLevel();
        }

        Assert.Equal("find-smudge", game.CurrentLevel().Owner.Name);
        Assert.Equal($"Level {count + 1}", game.TextOf("levelDisplay"));
        Assert.False(game.IsVisible("hand"));
        // Filtering PopUps by the set keeps its order, so the two are equal just when every pop-up
        // named there was seen at least once.
        Assert.Equal(PopUps, PopUps.Where(met.Contains));
        Assert.Empty(game.TakeExceptions());
    });

    /// <summary>Closes the pop-ups that have come up, and waits out an advert, until Next can be pressed.</summary>
    private static void CloseWhatCovers(TestPlayer game, HashSet<string> met)
    {
        game.WaitUntil(() =>
        {
            // Noted before the close button is tapped, since a closed pop-up is no longer visible.
            met.UnionWith(PopUps.Where(game.IsVisible));
            if (Player.CanBeTapped(game.Find("nextLevelButton")))
                return true;
            if (game.IsVisible("closeButton") && Player.CanBeTapped(game.Find("closeButton")))
                game.Tap("closeButton");
            game.Wait(0.5);
            return false;
        }, atMostSeconds: 120, what: "the way to the next level");
    }
}
