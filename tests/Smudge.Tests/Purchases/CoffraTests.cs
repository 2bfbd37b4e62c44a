/*
 * Tests the Coffra module mainly against its simulated service, which answers by timing and
 * configuration without a store sheet. Tests build a device with Simulated, call StartPurchases to
 * obtain the running list of events, make requests and let time pass until the answers are due.
 * Others use the ordinary modules for offline and debug page behaviour, or only the engine for a
 * missing service, the stored subscription list and the check of the configuration.
 */
using PellucorGames.CarrowinModule;
using PellucorGames.CoffraModule;
using PellucorGames.CoffraModule.Containers;
using PellucorGames.CoffraModule.Models;

namespace Smudge.Tests.Purchases;

public class CoffraTests
{
    /// <summary>
    /// Selects the simulated purchasing service; config is the CoffraConfig text, and the default
    /// "{}" sets nothing in it.
    /// </summary>
    private static Device Simulated(string config = "{}") =>
        new Device().WithBehaviour("{ 'services': { 'purchasing': 'Simulated' } }").WithConfig("CoffraConfig", config);

    [Theory]
    [InlineData("Ok", "hints_10", 1, "bought hints_10")]
    [InlineData("OkDelayed", "hints_10", 3, "bought hints_10")]
    [InlineData("FailDelayed", "hints_10", 3, "UserCancelled hints_10")]
    [InlineData("Ok", "unknown", 1, "ProductUnavailable unknown")]
    public void The_simulated_service_answers_as_configured(string mode, string product, int seconds, string outcome)
    {
        using var device = Simulated($"{{ 'simulationConfig': {{ 'purchaseMode': '{mode}' }} }}");
        Fresh.Modules(device, app =>
        {
            var heard = app.StartPurchases();
            Coffra.TryPurchase(product);
            // The two waits enclose the answer: for 3 seconds the list is checked at 2.9, when
            // only "busy" may be there, and again at 3.1. An unknown product also passes through
            // "busy" and is turned down after a second.
            app.Wait(seconds - 0.1);
            Assert.Equal(["busy"], heard);
            app.Wait(0.2);
            Assert.Equal(["busy", "idle", outcome], heard);
        });
    }

    /// <summary>
    /// A failed start leaves the list empty, because the restore request is then refused without
    /// any event. A failed restore runs through "busy" and "idle" before it is reported.
    /// </summary>
    [Theory]
    [InlineData("initMode", "")]
    [InlineData("restoreMode", "busy, idle, not restored")]
    public void The_simulated_start_and_restore_each_fail_by_their_own_mode(string failing, string outcome)
    {
        using var device = Simulated($"{{ 'simulationConfig': {{ '{failing}': 'Fail' }} }}");
        Fresh.Modules(device, app =>
        {
            var heard = app.StartPurchases();
            Coffra.TryRestore();
            app.Wait(1.1);
            Assert.Equal(outcome, string.Join(", ", heard));
        });
    }

    [Fact]
    public void Lasting_rewards_are_topped_up_and_taken_back_while_gifts_are_given_once()
    {
        // The null among the rewards must be passed over. For the club, the hints last as long as
        // the subscription while no_ads is a gift; "bare" has neither a type nor an iapItem and
        // must still pay its reward.
        using var device = Simulated("""
            { 'products': [
              { 'id': 'club', 'type': 'Subscription', 'iapItem': 'artist_package', 'rewards': [
                null, { 'item': 'hint', 'quantity': 5 }, { 'item': 'no_ads', 'quantity': 1, 'giveAndForget': true }] },
              { 'id': 'bare', 'rewards': [{ 'item': 'hints_10', 'quantity': 2 }] }] }
            """);
        Fresh.Modules(device, app =>
        {
            (int, int) Owned() => (Carrowin.GetOwnedQuantity("hint"), Carrowin.GetOwnedQuantity("no_ads"));
            app.StartPurchases();
            Coffra.TryPurchase("club");
            // Requested straight after the club without waiting for it; both are delivered within
            // the same wait.
            Coffra.TryPurchase("bare");
            app.Wait(1.1);
            Assert.Equal((5, 1), Owned());
            Assert.Equal(2, Carrowin.GetOwnedQuantity("hints_10"));
            Assert.True(app.HasLogged("IapItem is invalid for this product: bare"));

            // Leaves 3 of the 5 hints. Buying the club again fills them up to 5 and not to 8, and
            // the gift stays at 1 instead of becoming 2.
            Carrowin.RemoveItem("hint", 2);
            Coffra.TryPurchase("club");
            app.Wait(1.1);
            Assert.Equal((5, 1), Owned());

            // Long enough for the simulated subscription to run out. The hints are then taken
            // back, while the gift remains.
            app.Wait(60);
            Assert.Equal((0, 1), Owned());
            Assert.False(Coffra.IsPurchased(Coffra.GetProduct("club")));
        });
    }

    [Fact]
    public void A_lasting_purchase_outlasts_a_relaunch_and_buying_it_again_only_tops_up()
    {
        using var device = Simulated();
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            Coffra.TryPurchase("artist_package");
            app.Wait(1.1);
            // Takes the hints from 25 down to 5, so the next launch can show whether they are
            // topped up by the start or only by a purchase.
            Carrowin.RemoveItem("hint", 20);
        });
        Fresh.Modules(device, app =>
        {
            (int, int, int) Owned() => (Carrowin.GetOwnedQuantity("artist_package"), Carrowin.GetOwnedQuantity("no_ads"),
                Carrowin.GetOwnedQuantity("hint"));
            var heard = app.StartPurchases();
            Assert.True(Coffra.IsPurchased(Coffra.GetProduct("artist_package")));
            // Still 5 hints: the relaunch keeps the ownership but does not refill what was spent.
            Assert.Equal((1, 1, 5), Owned());

            Coffra.TryPurchase("artist_package");
            app.Wait(1.1);

            // The repeated purchase restores the full 25 hints and leaves the other two at 1. It
            // is heard as "replayed" because the package was already owned.
            Assert.Equal((1, 1, 25), Owned());
            Assert.Equal(["busy", "idle", "replayed artist_package"], heard);
        });
    }

    [Fact]
    public void Requests_are_refused_before_the_start_and_offline() => Fresh.Modules(app =>
    {
        Assert.False(Coffra.TryRestore());
        Assert.True(app.HasLogged("TryRestore: Attempted to use module before initialization."));

        app.StartPurchases();
        Network.ForcedOffline = true;
        // The lost connection is not relied on at once; the wait gives the module time to notice
        // it before the requests are tried.
        app.Wait(2.1);

        Assert.False(Coffra.TryPurchase("no_ads"));
        Assert.Null(Coffra.GetProduct("no_ads"));
        Assert.True(app.HasLogged("TryPurchase: There is no internet connection, can't complete the process..."));
    });

    /// <summary>
    /// Fresh.Engine is used instead of Fresh.Modules because here no purchasing service may be
    /// present when the module starts.
    /// </summary>
    [Fact]
    public void Without_a_service_listening_is_harmless_and_the_start_fails() => Fresh.Engine(app =>
    {
        app.StartPurchases();

        Assert.False(Coffra.Instance.Ready);
        Assert.True(app.HasLogged("No Coffra Service present"));
    });

    [Fact]
    public void A_damaged_subscription_list_counts_as_empty() => Fresh.Engine(app =>
    {
        Preferences.SetString("coffraSubscriptions", "{ broken");

        // ToList runs the additions once, before the checks below; a lazy query could run them
        // again each time it is read. The result is true for a new name and false for the second
        // "a".
        Assert.Equal([true, true, false], new[] { "a", "b", "a" }.Select(SubscriptionsContainer.AddSubscription).ToList());
        Assert.Equal(["b", "a"], SubscriptionsContainer.ActiveSubscriptions);
        // The damaged text has been replaced by a valid list in which "a" appears once.
        Assert.Equal("""{"activeSubscriptions":["a","b"]}""", Preferences.GetString("coffraSubscriptions"));
    });

    [Fact]
    public void The_check_finds_a_short_title_and_an_item_that_two_products_share() => Fresh.Engine(app =>
    {
        // The shipped configuration has no findings to begin with, so the two counted at the end
        // come from the two changes below: one shared item and one short title.
        Assert.Empty(Coffra.Config.Validate());

        Coffra.Config.Find("no_ads")!.SetIapItem(ItemDatabase.Find<PellucorGames.CarrowinModule.Models.Item>("no_ads"));
        Coffra.Config.Find("hints_10")!.SetMetadata(new Metadata { title = "10" });

        Assert.Equal(2, Coffra.Config.Validate().Count());
    });

    [Fact]
    public void A_tester_buys_from_the_debug_page_and_sees_the_inventory_grow() => Fresh.Modules(app =>
    {
        app.StartPurchases();
        var shop = app.OpenDebugPage("Coffra");
        shop.Press("artist_package");
        app.AnswerStore();
        // The purchase is made before this refresh, so that the page lists the items gained by it.
        app.OpenDebugPage("Carrowin").Press("RefreshOptionalContainer");

        // The values are read from the page opened before the purchase and must show the new
        // state: the service is running and the package is owned.
        Assert.True(shop.Value<bool>("StoreIapService") && shop.Value<bool>("artist_package"));
        Assert.Equal(25, app.OpenDebugPage("Carrowin").Value<int>("hint"));
    });
}
