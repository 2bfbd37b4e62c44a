/*
 * Plays level 2 and presses the hint button to see what answers it: the stock, a rewarded video,
 * an offer in the video's place, or the internet panel when offline. Counters are seeded as
 * preferences before the launch, and the tests then compare isHintClicked with the stock or the
 * count of watched videos. AskForHint waits for a loaded video before it taps, so the two tests
 * that use it are not decided by loading time.
 */
using PellucorGames.LumoraModule;
using Smudge.Hints;
using Smudge.Hud;
using Smudge.Levels;

namespace Smudge.Tests.Game;

public class HintTests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void The_stock_goes_first_and_a_build_without_ads_needs_none(int stock, int left) => Fresh.Game(
        new Device().AtLevel(2).WithPreferences($"{{ 'HintCount': {stock} }}")
            .WithConfig("BootConfig", "{ 'dontShowADS': true }"),
        game =>
        {
            game.WaitForLevel();
            Assert.Equal(stock == 0, game.IsVisible("hintVideo"));

            game.Tap("hintButton");
            Assert.True(GameManager.Instance.isHintClicked);
            Assert.False(game.IsVisible("hintButton"));
            Assert.Equal(left, HintStock.Count);
            Assert.Contains(
                """LevelEvent(LevelID="2", LevelStart="false", LevelComplete="false", UsedHint="true")""",
                game.AppAnalyticsEvents());

            game.WinAndGoOn();
            Assert.False(GameManager.Instance.isHintClicked);
            // From a stock of 2 the first hint leaves 1, which the next level shows on the icon.
            // From 0 the count stays 0 and the video mark returns.
            Assert.True(left > 0 ? game.TextOf("hintIcon") == "1" : game.IsVisible("hintVideo"));
        });

    [Fact]
    public void Only_a_watched_video_gives_a_hint_and_counts_on_from_the_last_launch() => Fresh.Game(
        new Device().AtLevel(2).WithPreferences("{ 'RwHintCount': 7 }")
            .WithRemoteSettings("{ 'IapConditionalOffersAvailable': 0 }"),
        game =>
        {
            AskForHint(game);
            game.CloseAd();
            // An advert closed early gives no hint and leaves the stored 7 alone.
            Assert.Equal((false, 7), (GameManager.Instance.isHintClicked, HintStock.rwHintCount));

            AskForHint(game);
            game.WatchAd();
            Assert.Equal((true, 8), (GameManager.Instance.isHintClicked, HintStock.rwHintCount));
            Assert.True(Preferences.GetFloat("CPM_CUMULATIVE") > 0);
            // Revenue does not depend on the reward: the closed video and the watched one send an
            // event each, hence 2.
            Assert.Equal(2, game.AppAnalyticsEvents().Count(sent => sent.StartsWith("AdRevenue_Total(ad_platform=\"Applovin\"")));
        });

    /// <summary>
    /// With nothing bought, 2 watched videos still bring a video and 3 bring the offer of ten.
    /// After a purchase the offer of fifty comes at 0 watched but not at 1. Showing an offer sets
    /// the watched count back to 0, as the row that starts from 3 proves.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "closeAdButton", 2)]
    [InlineData(3, 0, "discount10HintPopUp", 0)]
    [InlineData(0, 1, "discount50HintPopUp", 0)]
    [InlineData(1, 1, "closeAdButton", 1)]
    public void An_offer_takes_the_videos_place_when_it_is_due(int watched, int bought, string shown, int watchedAfter) =>
        Fresh.Game(new Device().AtLevel(2).WithPreferences($"{{ 'RwHintCount': {watched}, 'Rw10Hint': {bought} }}"), game =>
        {
            AskForHint(game);
            game.Wait(0.5);

            Assert.True(game.IsVisible(shown));
            Assert.Equal((false, watchedAfter), (GameManager.Instance.isHintClicked, HintStock.rwHintCount));
        });

    [Fact]
    public void Offline_an_empty_stock_gets_the_internet_panel() => Fresh.Game(new Device { Offline = true }.AtLevel(2), game =>
    {
        game.WaitForLevel();

        game.Tap("hintButton");

        Assert.True(game.IsVisible(UIManager.Instance.internetPanel.Name));
        Assert.False(GameManager.Instance.isHintClicked);
    });

    private static void AskForHint(TestPlayer game)
    {
        game.WaitForLevel();
        game.WaitUntil(() => Lumora.RewardedVideo.IsLoaded, what: "a video");
        game.Tap("hintButton");
    }
}
