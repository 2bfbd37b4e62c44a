/*
 * Puts the shop through purchases that succeed, fail, hang, arrive late or are cut off by a kill,
 * and checks that hints are paid out exactly once. InTheShop opens the shop at level 3 with the
 * store ready, and game.Store().Behaviour then decides how the sandbox store answers. A tap on a
 * buy button leads to the store's sheet, which AnswerStore confirms or cancels, and the hints
 * reach HintStock when the purchase is delivered. Tests that need a second launch prepare their
 * own devices, since the preferences and the store's file carry over.
 */
using PellucorGames.CoffraModule;
using PellucorGames.LumoraModule;
using PellucorGames.Sandbox.Store;
using Smudge.Boot;
using Smudge.Hints;
using Smudge.Shop;

namespace Smudge.Tests.Game;

public class ShopTests
{
    private const string TenHints = "hints_10/buyButton";

    [Fact]
    public void A_hint_pack_is_bought_at_the_stores_price_and_closes_the_shop() => InTheShop(game =>
    {
        // Asked for before the purchase and compared after it, so the list has to fill in between.
        var tags = game.PurchaseTags();
        Assert.Equal(["$0.99", "$3.99"], [game.TextOf(TenHints), game.TextOf("no_ads/buyButton")]);

        game.TapThrough(TenHints);
        Assert.True(game.IsVisible("iapProcessPanel"));
        Assert.True(AppInitialize.Instance.isNativePopUpOpen);
        game.AnswerStore();
        game.Wait(2.1);

        Assert.Equal(["level_3_Shop"], tags);
        Assert.Equal("10", game.TextOf("hintIcon"));
        Assert.False(game.IsVisible("shopPanel") || game.IsVisible("iapProcessPanel"));
        Assert.False(AppInitialize.Instance.isNativePopUpOpen);
    });

    /// <summary>
    /// The first two cases reach the store and come back without payment. The last two end before
    /// Buy is called. All four must release the process panel, so that the same pack can be bought
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData("cancelled")]
    [InlineData("declined")]
    [InlineData("dropped")]
    [InlineData("refused")]
    public void A_purchase_that_comes_to_nothing_leaves_the_shop_working(string how) => InTheShop(game =>
    {
        if (how is "cancelled" or "declined")
        {
            game.Store().Behaviour.Payment = Payment.Declined;
            game.TapThrough(TenHints);
            game.AnswerStore(how == "cancelled" ? "cancelButton" : "buyButton");
        }
        else
        {
            // "dropped" taps Buy just after a restore has begun. "refused" taps it when the
            // network is back but the module still has no products.
            if (how == "dropped")
                Coffra.TryRestore();
            else
                LetTheModuleMissTheNetworksReturn(game);
            game.Tap(TenHints);
            Assert.Empty(game.CallsTo("store", "Buy"));
        }

        Assert.True(game.HasLogged("Purchase Failed"));
        Assert.False(game.IsVisible("iapProcessPanel"));
        Assert.Equal(0, HintStock.Count);

        game.Store().Behaviour.Payment = Payment.Approved;
        // Gives a restore time to end and the module time to fetch its products again before the
        // second attempt.
        game.Wait(10);
        game.TapThrough(TenHints);
        game.AnswerStore();
        Assert.Equal(10, HintStock.Count);
    });

    [Fact]
    public void Offline_nothing_is_bought_and_the_player_is_told_why() => InTheShop(game =>
    {
        Network.ForcedOffline = true;

        // The buy button brings up the internet panel, which has to be dismissed before Restore
        // can be reached.
        game.TapThrough(TenHints, "internetPanel/okButton", "restoreButton");

        Assert.Empty(game.CallsTo("store", "Buy"));
        Assert.Equal("Failed. Try again?", game.TextOf("restoreButton"));
    });

    [Fact]
    public void A_pending_purchase_pays_out_later_and_is_not_taken_for_the_one_under_way() => InTheShop(game =>
    {
        // The sheet is answered but the payment stays open, so no hints are given yet.
        game.Store().Behaviour.Payment = Payment.Deferred;
        game.TapThrough("hints_50/buyButton");
        game.AnswerStore();
        Assert.Equal(0, HintStock.Count);

        game.Store().Behaviour.Payment = Payment.Approved;
        game.TapThrough(TenHints);
        // The fifty arrive while the sheet for the ten is still unanswered. The process panel must
        // stay, because the purchase it stands for has not ended.
        game.Wait(11);
        Assert.Equal("50", game.TextOf("hintIcon"));
        Assert.True(game.IsVisible("iapProcessPanel") && game.IsVisible("shopPanel"));

        game.AnswerStore();
        // The late fifty and the ten just confirmed add up to 60.
        Assert.Equal(60, HintStock.Count);
    });

    [Fact]
    public void The_player_can_walk_away_from_a_store_that_hangs() => InTheShop(game =>
    {
        game.Store().Behaviour.Mode = PellucorGames.Sandbox.Mode.Hang;
        game.TapThrough(TenHints);
        // The way out is not offered at once. The panel covers the other buy buttons meanwhile,
        // and TapThrough below waits for its close button to come up.
        Assert.False(game.IsVisible("iapProcessPanel/closeButton"));
        Assert.False(TestPlayer.CanBeTapped(game.Find("hints_50/buyButton")));

        game.TapThrough("iapProcessPanel/closeButton", "shopPanel/closeButton");

        // isClicked is static and would outlive the panel, so walking away has to clear it as a
        // finished purchase does.
        Assert.False(ShopItem.isClicked || game.IsVisible("shopPanel"));
    });

    [Fact]
    public void What_is_owned_is_not_offered_again_and_its_replay_adds_no_hints()
    {
        using var device = new Device().AtLevel(3).WithInstantVideos();
        Fresh.Game(device, game =>
        {
            game.WaitForStoreAndVideo();
            game.TapThrough("shopButton", "artist_package/buyButton");
            game.AnswerStore();
            game.TapThrough("hintButton");
            // The package brings 25 hints and the tap on the hint button spends one.
            Assert.Equal(24, HintStock.Count);
        });
        Fresh.Game(device, game =>
        {
            game.WaitForStoreAndVideo();
            game.TapThrough("shopButton", "restoreButton");

            Assert.Equal("Purchases restored", game.TextOf("restoreButton"));
            Assert.True(Lumora.NoAds);
            Assert.False(game.IsVisible("topAdsPanel"));
            Assert.Equal(250, game.Find("bottomPurchasePanel").Require<LayoutGroup>().Padding.Top);
            // Restoring delivers the package again and removes the ads, but its hints were counted
            // at the first delivery: 24 stay 24 and do not become 49.
            Assert.Equal(24, HintStock.Count);
        });
    }

    /// <summary>The data folder is copied as a kill would leave it: paid for, and the delivery saved or not yet.</summary>
    [Theory]
    [InlineData("hints_10", 10, false)]
    [InlineData("hints_10", 10, true)]
    [InlineData("artist_package", 25, false)]
    [InlineData("artist_package", 25, true)]
    public void A_kill_during_the_delivery_neither_loses_nor_doubles_the_hints(string product, int hints, bool afterTheSave)
    {
        using Device device = new Device().AtLevel(3).WithInstantVideos(), killed = new Device().WithInstantVideos();
        Fresh.Game(device, game =>
        {
            bool delivered = false;
            // Runs inside the purchase event, when the store's file already holds the paid order
            // but the hints are not yet in the saved preferences. Copy returns true so that both
            // copies fit in this one expression, and the flag is set after the second.
            Coffra.Purchased += (_, _, _) => delivered = Copy("preferences.json") && Copy("sandbox/store.json");
            game.WaitForStoreAndVideo();
            game.TapThrough("shopButton", product + "/buyButton");
            game.Tap("storeSheet/buyButton");
            game.WaitUntil(() => delivered);
            // Just the preferences are copied anew. The store's file keeps the order as it stood
            // during the delivery, so the next launch meets an order to deliver and a stock that
            // already includes it.
            if (afterTheSave)
                Copy("preferences.json");

            bool Copy(string file)
            {
                Directory.CreateDirectory(Path.Join(killed.DataFolder, "sandbox"));
                File.Copy(DataFolder.PathOf(file), Path.Join(killed.DataFolder, file), overwrite: true);
                return true;
            }
        });
        Fresh.Game(killed, game =>
        {
            // Read before the store is ready, so this is what the copied preferences held: 0 hints
            // or the full number.
            Assert.Equal(afterTheSave ? hints : 0, HintStock.Count);
            game.WaitForStoreAndVideo();
            game.Wait(1);
            // Both cases end alike. For the ten, a replay raises 0 to 10, or finds 10 and adds
            // nothing.
            Assert.Equal($"{hints}", game.TextOf("hintIcon"));
            Assert.Equal(OrderStatus.Completed, Assert.Single(game.Store().Orders).Status);
        });
    }

    // The module looks at the network only now and then.
    private static void LetTheModuleMissTheNetworksReturn(TestPlayer game)
    {
        Network.ForcedOffline = true;
        // The product disappears once the module has noticed that it is offline. The network is
        // restored right after that, before the module looks again.
        game.WaitUntil(() => Coffra.GetProduct("hints_10") is null);
        Network.ForcedOffline = false;
    }

    private static void InTheShop(Action<TestPlayer> body)
    {
        using var device = new Device().AtLevel(3).WithInstantVideos();
        Fresh.Game(device, game =>
        {
            game.WaitForStoreAndVideo();
            game.TapThrough("shopButton");
            body(game);
        });
    }
}
