/*
 * Opens the pop-ups for rating, language and promotion and checks what an answer leads to and what
 * is remembered. Those that follow a win are switched on by remote settings for level 3, the level
 * the player starts on, and appear once it is won. The plain star panel needs no level, so it is
 * created from its template on a bare engine.
 */
using Smudge.Popups;

namespace Smudge.Tests.Game;

public class PopupTests
{
    /// <summary>
    /// Three stars end the matter for good without a review, four open the store's review sheet,
    /// and closing does neither, so the question may come back.
    /// </summary>
    [Theory]
    [InlineData("starButtons/3", 3, false, true)]
    [InlineData("starButtons/4", 4, true, false)]
    [InlineData("closeButton", 0, false, false)]
    public void Only_enough_stars_lead_to_the_stores_review(string answer, int lit, bool reviews, bool neverAgain)
    {
        using var device = new Device().AtLevel(3).WithInstantVideos()
            .WithRemoteSettings("{ 'AndroidRateUsPopUpEnabled': true, 'AndroidRateUsPopUpLevel': 3 }");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.Win();
            game.WaitFor("starButtons/5");
            // Taken before the answer, so that a second tap can be sent to the same spot while the
            // panel is on its way out. It must not light more stars than the first choice did.
            var fifth = game.Find("starButtons/5").CanvasPosition;

            game.TapThrough("CustomRateUsPanel/" + answer);
            game.Tap(fifth);
            Assert.Equal(lit, Enumerable.Range(1, 5).Count(star => game.IsVisible($"starButtons/{star}/fill")));
            game.Wait(3);

            Assert.Equal((reviews, neverAgain), (game.IsVisible("reviewSheet"), Preferences.GetInt("DontAskAgain") == 1));
            Assert.False(game.IsVisible("CustomRateUsPanel"));
        });
    }

    [Fact]
    public void The_plain_star_panel_reports_the_first_choice_only() => Fresh.Engine(app =>
    {
        List<int> ratings = [];
        // The callback fills the list, so a second tap that still counted would add a 5 after the
        // 2.
        RateUsPanelManager.Template.Instantiate().Require<RateUsPanelManager>().Init(ratings.Add, onCancel: null);

        app.TapThrough("star2", "star5");

        Assert.Equal([2], ratings);
        Assert.False(app.IsVisible("rateUsPanel"));
    });

    [Fact]
    public void A_chosen_language_shows_at_once_and_after_a_relaunch()
    {
        using var device = new Device().AtLevel(3);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            string caption = game.TextOf("levelInsideText");
            game.TapThrough("settingsButton", "languageButton", "Turkish");
            Assert.Equal("Dil", game.TextOf("languagePanel/title"));
            Assert.NotEqual(caption, game.TextOf("levelInsideText"));

            // The second tap chooses the language that is already set, which must do no harm.
            game.TapThrough("Hebrew", "Hebrew");
            int sounds = game.Host.Sounds.Count;
            // An unknown language is ignored altogether: no sound is played and the tick stays on
            // Hebrew.
            Stage.Find<ChangeLanguagePage>()!.ChangeLanguage("Klingon");

            Assert.Equal(sounds, game.Host.Sounds.Count);
            Assert.True(game.IsVisible("Hebrew/tick") && !game.IsVisible("Turkish/tick"));
        });
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            // This launch chooses no language, so a Hebrew title can come only from the stored
            // choice.
            game.TapThrough("wheelButton");
            Assert.Equal("גלגל המזל", game.TextOf("spinningWheel/title"));
        });
    }

    [Theory]
    [InlineData(0, "tumble-tower", "Tumble Tower")]
    [InlineData(1, "fishy-business", "Fishy Business")]
    public void A_promotion_names_its_game_and_leads_to_its_store_page(int type, string id, string title)
    {
        using var device = new Device().AtLevel(3).WithInstantVideos()
            .WithRemoteSettings("{ 'AndroidCrossPromotionEnabled': true }")
            .WithRemoteText("CrossPromoPrefs", $"[{{ 'levelId': '3', 'crossPromoType': '{type}', 'crossPromoId': '{id}' }}]");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.Win();
            Assert.Equal(title, game.TextOf("titleText"));
            // The title is there at once, but the picture or film arrives later, so the test waits
            // for an enabled image that has something to show.
            game.WaitUntil(() => game.Find("media/view").GetInChildren<Image>() is { Enabled: true, Picture: not null });

            game.TapThrough("playButton");

            Assert.Contains("https://pellucor.example/store/" + id, game.Texts);
        });
    }
}
