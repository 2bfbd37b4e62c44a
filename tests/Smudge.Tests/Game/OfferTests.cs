/*
 * Buys, watches or declines the offers that come up at the hint button or after a level, and
 * checks the price, the hints gained and the tag sent with the purchase. WithAnOfferDue prepares a
 * player whose next press on the hint button brings an offer and hands over the game with it open.
 * The discount test makes its own device instead, because its pop-up depends on a level set
 * remotely.
 */
using PellucorGames.LumoraModule;
using Smudge.Hints;
using Smudge.Levels;
using Smudge.Shop;

namespace Smudge.Tests.Game;

public class OfferTests
{
    /// <summary>
    /// The press that opened the offer is still waiting for its hint, so one is taken from the pack
    /// straight away: 10 leaves 9 and 50 leaves 49.
    /// </summary>
    [Theory]
    [InlineData(0, "discount10HintPopUp", "$0.99", 9)]
    [InlineData(1, "discount50HintPopUp", "$3.49", 49)]
    public void Buying_a_hint_offer_spends_its_first_hint_at_once(int boughtBefore, string offer, string price, int left) =>
        WithAnOfferDue(boughtBefore, game =>
        {
            var tags = game.PurchaseTags();
            Assert.Equal(price, game.TextOf(offer + "/buyButton"));

            game.TapThrough("buyButton");
            // A cancelled purchase gives no hint and must leave the offer open, since the next
            // step buys from it again.
            game.AnswerStore("cancelButton");
            Assert.False(GameManager.Instance.isHintClicked);
            game.TapThrough(offer + "/buyButton", "storeSheet/buyButton");

            Assert.True(GameManager.Instance.isHintClicked);
            // Rw10Hint ends at 1 in both rows: buying the ten raises it from 0, and buying the
            // fifty leaves the 1 it started with.
            Assert.Equal((left, 1), (HintStock.Count, Preferences.GetInt("Rw10Hint")));
            Assert.Equal(["level_3"], tags);
            Assert.False(game.IsVisible(offer));
        });

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void The_video_in_a_hint_offer_gives_a_hint_when_it_is_watched(int boughtBefore, bool watched) =>
        WithAnOfferDue(boughtBefore, game =>
        {
            game.InstantVideos().GiveRewardAfterRewardedVideo = watched;

            game.TapThrough("rewardedButton");

            // The count starts from 0 and not from the stored 2, because showing the offer has
            // reset it. A watched video then makes it 1.
            Assert.Equal((watched, watched ? 1 : 0), (GameManager.Instance.isHintClicked, HintStock.rwHintCount));
            Assert.False(game.IsVisible("rewardedButton"));
        });

    [Theory]
    [InlineData("NoAds", "discountNoAdsPopup", "$1.99", 0)]
    [InlineData("ArtistPackage", "discountArtistPackagePopup", "$5.99", 25)]
    public void A_discount_after_a_level_removes_the_ads(string setting, string offer, string price, int hints)
    {
        using var device = new Device().AtLevel(3).WithInstantVideos()
            .WithRemoteSettings($"{{ 'AndroidDiscount{setting}PopUpEnabled': true, 'AndroidDiscount{setting}PopUpLevel': '3' }}");
        Fresh.Game(device, game =>
        {
            var tags = game.PurchaseTags();
            game.WaitForStoreAndVideo();
            game.Win();
            game.WaitFor("buyButton");
            Assert.Equal(price, game.TextOf(offer + "/buyButton"));

            game.TapThrough("buyButton", "storeSheet/buyButton", "nextLevelButton");

            Assert.Equal((true, hints), (Lumora.NoAds, HintStock.Count));
            // The level was won before the purchase, so the tag carries 4 and not the 3 that was
            // played.
            Assert.Equal(["level_4_Discount"], tags);
        });
    }

    [Fact]
    public void A_button_that_is_not_marked_as_selling_hints_stocks_none() => WithAnOfferDue(0, game =>
    {
        // The purchase itself goes through, but this bare button lacks the mark that adds hints to
        // the stock, so the count stays 0.
        new SceneObject("plain").Add(new IapButtonScript(Products.TenHints)).IapButtonClick();
        game.AnswerStore();

        Assert.True(game.HasLogged("Purchase Success"));
        Assert.Equal(0, HintStock.Count);
    });

    private static void WithAnOfferDue(int boughtBefore, Action<TestPlayer> body)
    {
        // The stored 2 videos meet the 2 set for the offers, so the first press is enough. The
        // value of Rw10Hint then picks the offer: 0 brings the ten, 1 the fifty.
        using var device = new Device().AtLevel(3).WithInstantVideos()
            .WithRemoteSettings("{ 'IapConditionalOffersAvailable': 1, 'IapConditionalOffers': 2 }")
            .WithPreferences($"{{ 'RwHintCount': 2, 'Rw10Hint': {boughtBefore} }}");
        Fresh.Game(device, game =>
        {
            game.WaitForStoreAndVideo();
            game.TapThrough("hintButton");
            body(game);
        });
    }
}
