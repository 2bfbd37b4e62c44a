/*
 * Plays packaged levels with the shipped settings and checks when offers, requests and ads appear.
 * Both tests place the player at a level with AtLevel and win it there; the ad test goes on
 * through further levels by way of WinsInterstitial, which measures its waits from a moment the
 * caller passes in. Changing the shipped settings or the packaged level order can therefore break
 * these tests without any change in code.
 */
using PellucorGames.CoffraModule;
using Smudge.Boot;

namespace Smudge.Tests.Journeys;

/// <summary>What a player meets on the way through the levels with the settings that the game ships with.</summary>
public class ShippedSettingsJourney
{
    [Theory]
    [InlineData(8, "CustomRateUsPanel")]
    [InlineData(12, "crossPromoImagePrefab")]
    [InlineData(16, "discountNoAdsPopup")]
    [InlineData(24, "crossPromoVideoPrefab")]
    [InlineData(27, "discountArtistPackagePopup")]
    [InlineData(36, "discountNoAdsPopup")]
    public void Each_offer_and_request_comes_up_after_its_level(int level, string popup)
    {
        using var device = new Device().AtLevel(level);
        Fresh.Game(device, game =>
        {
            // Guards the test data: a level beyond the packaged order would make the check for its
            // popup meaningless.
            Assert.InRange(level, 1, LevelOrderList.Packaged.LastId);
            game.WaitForLevel();
            // Waits for the store before winning, so that an offer cannot be missing merely
            // because the store was still starting.
            game.WaitUntil(() => Coffra.Instance.Ready, what: "the store");

            game.Win();
            game.Wait(1);

            Assert.True(game.IsVisible(popup));
        });
    }

    [Fact]
    public void Interstitials_wait_two_minutes_at_first_and_a_minute_and_a_half_between_and_app_open_ads_never_come()
    {
        using var device = new Device().AtLevel(2);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            var start = Time.UtcNow;
            game.WaitFor("bannerAd", atMostSeconds: 5);

            // The pair 110 and 125 encloses the first wait of 120 seconds, counted from the first
            // level. The later pair, 80 and 95, encloses the 90 seconds counted from the closing
            // of the ad.
            Assert.False(WinsInterstitial(game, start, after: 110));
            Assert.True(WinsInterstitial(game, start, after: 125));
            game.CloseAd();
            game.Tap("nextLevelButton");
            var closed = Time.UtcNow;
            Assert.False(WinsInterstitial(game, closed, after: 80));
            Assert.True(WinsInterstitial(game, closed, after: 95));
            game.CloseAd();

            // Leaving and returning is an occasion for an app open ad. None may be shown, and none
            // may even have been loaded.
            game.Blur();
            game.Wait(1);
            game.Focus();
            game.Wait(3);
            Assert.False(game.IsVisible("closeAdButton"));
            Assert.Empty(game.AdUnitsAskedTo("Load", "APPOPEN"));
        });
    }

    /// <summary>Plays the level to its end once so many seconds have passed, and tells whether an interstitial followed.</summary>
    private static bool WinsInterstitial(TestPlayer game, DateTime since, double after)
    {
        game.WaitForLevel();
        // Waits for a moment counted from since, not for a further stretch: a call with 125 after
        // one with 110 adds only about 15 seconds.
        game.WaitUntil(() => (Time.UtcNow - since).TotalSeconds >= after, atMostSeconds: after + 1, what: "the moment");
        game.Win();
        game.Wait(1);
        if (game.IsVisible("closeAdButton"))
            return true;

        // Moves on only when no ad came, so the next call finds a new level. After true, closing
        // the ad and tapping on are left to the caller.
        game.Tap("nextLevelButton");
        return false;
    }
}
