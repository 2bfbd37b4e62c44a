/*
 * Buys products through Coffra from the sandbox store and checks what listeners hear, what
 * Carrowin then holds and how the store's orders end. StartPurchases returns a list that keeps
 * filling with events; TryPurchase opens the store's sheet, AnswerStore presses a button on it,
 * and Buy makes a whole purchase. Tests about relaunches, refunds and crashes call Fresh.Modules
 * several times on one device, because its data folder carries over from one launch to the next.
 * Store behaviour is set on the device before a launch or through app.Store() during it.
 */
using PellucorGames.CarrowinModule;
using PellucorGames.CoffraModule;
using PellucorGames.Sandbox.Store;

namespace Smudge.Tests.Integrations;

public class StoreTests
{
    private static int Hints => Carrowin.GetOwnedQuantity("hint");

    [Fact]
    public void The_sheet_shows_the_price_and_holds_the_focus_while_other_requests_are_dropped() => Fresh.Modules(app =>
    {
        var heard = app.StartPurchases();
        Assert.Equal("$0.99", Coffra.GetProduct("hints_10")!.Metadata.LocalizedPriceString);
        Coffra.TryPurchase("hints_10");
        app.WaitFor("buyButton");
        Assert.Equal("$0.99", app.TextOf("price"));
        Assert.False(Focus.HasFocus);
        Assert.True(Coffra.IsBusy);

        // Requested while the sheet for hints_10 is still open, so it is dropped: the events below
        // never mention hints_50.
        Coffra.TryPurchase("hints_50");
        app.AnswerStore();
        // A second full purchase shows that the module takes requests again once it is idle, and
        // that the same hints can be bought twice: 10 + 10 = 20.
        app.Buy("hints_10");

        Assert.Equal(["busy", "idle", "bought hints_10", "busy", "idle", "bought hints_10"], heard);
        Assert.Equal(20, Hints);
        Assert.True(Focus.HasFocus);
    });

    /// <summary>
    /// Each row gives the payment's fate, the button pressed, what is heard at once, what is heard
    /// in the 11 seconds after that, and the hints owned at the end. A deferred payment fails at
    /// once as pending, and when it arrives later it counts as unasked. A lost one ends as Unknown
    /// only after the wait.
    /// </summary>
    [Theory]
    [InlineData("Approved", "cancelButton", "UserCancelled hints_10", "", 0)]
    [InlineData("Declined", "buyButton", "PaymentDeclined hints_10", "", 0)]
    [InlineData("Lost", "buyButton", "", "Unknown hints_10", 0)]
    [InlineData("Interrupted", "buyButton", "", "bought hints_10", 10)]
    [InlineData("Deferred", "buyButton", "ExistingPurchasePending hints_10", "bought hints_10 unasked", 10)]
    public void Every_payment_ends_the_players_wait(string payment, string button, string atOnce, string later, int hints) =>
        Fresh.Modules(app =>
        {
            var heard = app.StartPurchases();
            app.Store().Behaviour.Payment = Enum.Parse<Payment>(payment);
            Coffra.TryPurchase("hints_10");
            app.AnswerStore(button);
            // Except works on sets, so it removes repeated entries as well as the two named ones.
            // An empty string means that no outcome has been heard yet.
            Assert.Equal(atOnce, string.Concat(heard.Except(["busy", "idle"])));

            heard.Clear();
            app.Wait(11);
            // Only "idle" is filtered out here, so an unexpected "busy" during the wait would fail
            // the test.
            Assert.Equal(later, string.Concat(heard.Except(["idle"])));
            Assert.Equal((hints, false), (Hints, Coffra.IsBusy));
        });

    [Fact]
    public void Another_products_purchase_does_not_end_the_players_own() => Fresh.Modules(app =>
    {
        var heard = app.StartPurchases();
        app.Store().Behaviour.Payment = Payment.Deferred;
        app.Buy("hints_50");
        // Only hints_50 is to be deferred. The behaviour is put back before the next request, so
        // that no_ads is approved normally.
        app.Store().Behaviour.Payment = Payment.Approved;
        heard.Clear();

        Coffra.TryPurchase("no_ads");
        // The deferred hints_50 arrives during this wait, while the no_ads sheet is still open.
        // Its event stands before "idle" in the expected list, so the player's own request is
        // still running at that point.
        app.Wait(11);
        app.AnswerStore();

        Assert.Equal(["busy", "bought hints_50 unasked", "idle", "bought no_ads"], heard);
    });

    [Theory]
    [InlineData("GooglePlay")]
    [InlineData("AppleAppStore")]
    public void A_restore_after_a_reinstall_is_reported_once_and_brings_no_gift_or_first_grant(string store)
    {
        // With replaysOwned off, the owned package is not announced at the start, and the list
        // below begins with the restore itself.
        using var device = new Device().WithBehaviour($"{{ 'store': {{ 'store': '{store}', 'replaysOwned': false }} }}");
        // no_ads is a lasting reward, while the hints are marked giveAndForget and so count as a
        // gift. That difference decides what a restore may bring back.
        device.WithConfig("CoffraConfig", """
            { 'products': [{ 'id': 'artist_package', 'type': 'NonConsumable', 'iapItem': 'artist_package', 'rewards': [
              { 'item': 'no_ads', 'quantity': 1 }, { 'item': 'hint', 'quantity': 5, 'giveAndForget': true }] }] }
            """);
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            app.Buy("artist_package");
        });
        // Deleting just the preferences imitates a reinstall: the player's inventory is gone, but
        // the store's own record of the order remains in the data folder.
        Array.ForEach(Directory.GetFiles(device.DataFolder, "preferences*"), File.Delete);
        Fresh.Modules(device, app =>
        {
            var heard = app.StartPurchases();
            // The failing attempt comes first, to show that it leaves the module idle and able to
            // restore in the same launch.
            foreach (bool fails in new[] { true, false })
            {
                app.Store().Behaviour.RestoreFails = fails;
                Coffra.TryRestore();
                app.Wait(1);
            }

            Assert.Equal(["busy", "not restored", "idle", "busy", "replayed artist_package unasked", "restored", "idle"], heard);
            // no_ads is back, but the hints stay at 0 because a gift is not given a second time.
            Assert.Equal((true, 0), (Carrowin.HasItem("no_ads"), Hints));
        });
    }

    [Fact]
    public void No_ads_outlasts_a_relaunch_and_goes_with_a_refund()
    {
        using var device = new Device().WithBehaviour("{ 'store': { 'replaysOwned': false } }");
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            // The discounted product has its own id but grants the same no_ads item, which is why
            // the later launches look for that item.
            app.Buy("no_ads_discount");
        });
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            Assert.True(Carrowin.HasItem("no_ads"));
            // The refund is made after this launch has confirmed the item, so it is the next
            // launch that has to notice it and take no_ads away.
            app.OpenDebugPage("Sandbox").Press("Refund last purchase");
        });
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            Assert.False(Carrowin.HasItem("no_ads"));
        });
    }

    [Fact]
    public void A_subscription_is_renewed_until_it_expires_and_is_then_bought_anew()
    {
        using var device = new Device().WithConfig(
            "CoffraConfig", "{ 'products': [{ 'id': 'no_ads', 'type': 'Subscription', 'iapItem': 'no_ads' }] }");
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            app.Buy("no_ads");
        });
        // The renewal is already in the list when StartPurchases returns, and it counts as unasked
        // because the player requested nothing.
        Fresh.Modules(device, app => Assert.Equal(["renewed no_ads unasked"], app.StartPurchases()));
        // The clock is moved between two launches, far enough for the subscription to have run out
        // by the next start. Buying it again is then heard as "bought" and not as "renewed".
        device.Now += TimeSpan.FromDays(31);
        Fresh.Modules(device, app =>
        {
            var heard = app.StartPurchases();
            Assert.False(Carrowin.HasItem("no_ads"));
            app.Buy("no_ads");
            Assert.Equal(["busy", "idle", "bought no_ads"], heard);
        });
    }

    [Fact]
    public void Without_auto_save_a_purchase_and_its_expiry_both_outlast_a_crash()
    {
        // With AutoSave off and each launch ended by Kill, the inventory survives only if the
        // purchase and the expiry are each saved as part of their own handling.
        using var device = new Device()
            .WithConfig("CarrowinConfig", "{ 'AutoSave': false }")
            .WithConfig("CoffraConfig", "{ 'products': [{ 'id': 'no_ads', 'type': 'Subscription', 'iapItem': 'no_ads' }] }");
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            app.Buy("no_ads");
            app.Kill();
        });
        Fresh.Modules(device, app =>
        {
            // Carrowin is started on its own, before the store, so HasItem can only reflect what
            // the killed launch had saved.
            Carrowin.Instance.Initialize();
            Assert.True(Carrowin.HasItem("no_ads"));
            // The subscription has to expire before StartPurchases, so that this start finds it
            // gone and removes the item. The second Kill then tests whether the removal was saved.
            app.Store().ExpireSubscriptions();
            app.StartPurchases();
            app.Wait(1);
            app.Kill();
        });
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            Assert.False(Carrowin.HasItem("no_ads"));
        });
    }

    /// <summary>The data folder is copied in the midst of the delivery, as a kill at that moment would leave it.</summary>
    [Theory]
    [InlineData("artist_package", 25, false)]
    [InlineData("artist_package", 25, true)]
    [InlineData("hints_10", 10, false)]
    [InlineData("hints_10", 10, true)]
    public void A_crash_during_the_delivery_pays_out_exactly_once(string product, int hints, bool afterTheSave)
    {
        using Device device = new(), crashed = new();
        Fresh.Modules(device, app =>
        {
            CountFirstGrants();
            // Subscribed after the counter, so its copy is made once the grant has been counted in
            // memory. The copied store file still shows the order as it stood during delivery.
            Coffra.Purchased += (_, _, _) => Keep("preferences.json", "sandbox/store.json");
            app.StartPurchases();
            app.Buy(product);
            // Replaces only the preferences with their state after the purchase, while the store
            // file stays at the earlier moment. The relaunch then finds a delivery already saved
            // for an unfinished order and must complete it without paying out again.
            if (afterTheSave)
                Keep("preferences.json");

            void Keep(params string[] files)
            {
                // File.Copy does not create missing folders, so the sandbox subfolder has to exist
                // first. Files not yet written are skipped.
                Directory.CreateDirectory(Path.Join(crashed.DataFolder, "sandbox"));
                foreach (string file in files.Where(DataFolder.Exists))
                    File.Copy(DataFolder.PathOf(file), Path.Join(crashed.DataFolder, file), overwrite: true);
            }
        });
        Fresh.Modules(crashed, app =>
        {
            // Attached before the start, because the interrupted order is delivered or completed
            // during StartPurchases. The counter lives in the preferences, so it travels with the
            // copied folder and 1 means one first grant across both launches.
            CountFirstGrants();
            app.StartPurchases();
            Assert.Equal((hints, 1), (Hints, Preferences.GetInt("grants")));
            Assert.Equal(OrderStatus.Completed, Assert.Single(app.Store().Orders).Status);
        });

        static void CountFirstGrants() => Coffra.Purchased += (info, _, _) =>
            Preferences.SetInt("grants", Preferences.GetInt("grants") + (info.isFirstGrant ? 1 : 0));
    }

    [Fact]
    public void A_purchase_stays_unfinished_while_it_cannot_be_saved_or_has_no_product()
    {
        using var device = new Device();
        // A directory under the name of the temporary file keeps a file from being written there,
        // so saving the preferences fails while it exists.
        string obstacle = Directory.CreateDirectory(Path.Join(device.DataFolder, "preferences.json.tmp")).FullName;
        Fresh.Modules(device, app =>
        {
            app.StartPurchases();
            app.Buy("hints_10");
            Assert.Equal(OrderStatus.Paid, Assert.Single(app.Store().Orders).Status);
        });
        // Removed so that the second launch can save again and the missing product is the only
        // reason left for the order to stay Paid.
        Directory.Delete(obstacle);
        Fresh.Modules(device.WithConfig("CoffraConfig", "{ 'products': [{ 'id': 'hints_50' }] }"), app =>
        {
            Assert.Empty(app.StartPurchases());
            Assert.True(app.HasLogged("left unfinished"));
            Assert.Equal(OrderStatus.Paid, Assert.Single(app.Store().Orders).Status);
        });
    }

    [Fact]
    public void A_store_that_does_not_start_fails_the_module() => Fresh.Modules(app =>
    {
        // Set before StartPurchases, because it is the start itself that has to fail.
        app.Store().Behaviour.Mode = PellucorGames.Sandbox.Mode.Fail;
        app.StartPurchases();

        Assert.False(Coffra.TryPurchase("no_ads"));
        // The store's own message is a value of the line, so the line ends as a formatted one.
        Assert.Contains(
            "[STOREIAPSERVICE] Failed to initialize StoreIapService. Reason: StoreUnreachable;"
                + " Message: The store cannot be reached.\n[com.pellucor.smudge] ",
            app.Logs);
    });

    /// <summary>
    /// The number is how many calls tagged with level_3_Shop should reach Admost: one for a
    /// GooglePlay purchase, none when the store is NotSpecified.
    /// </summary>
    [Theory]
    [InlineData("GooglePlay", 1)]
    [InlineData("NotSpecified", 0)]
    public void Only_the_players_own_purchases_and_failures_are_reported_and_no_receipt_shows(string store, int receipts)
    {
        using var device = new Device()
            .WithConfig("CoffraConfig", "{ 'LogFlags': 'All', 'SendDeferredEvents': true, 'SendIapAnalyticsToAdjust': true }")
            .WithBehaviour($"{{ 'store': {{ 'store': '{store}' }} }}");
        Fresh.Modules(device, app =>
        {
            string receipt = "";
            // Holds the receipt of the latest purchase, for the check at the end that it appears
            // nowhere in the log.
            Coffra.Purchased += (info, _, _) => receipt = info.receipt;
            app.StartAnalytics();
            app.StartPurchases();
            app.Buy("no_ads", " ", "level_3_Shop");
            // The deferred hints_10 is reported once as a failure. When it arrives during the wait
            // it was not asked for, so no iap_hints_10 event follows.
            app.Store().Behaviour.Payment = Payment.Deferred;
            app.Buy("hints_10");
            app.Wait(11);

            Assert.Equal(
                ["iap_no_ads", "playStoreDeferredPurchase", "iap_hints_10_existingpurchasepending"],
                app.CallsTo("appAnalytics", "LogEvent").Select(call => call["name"]));
            // The failure carries no currency, hence the space at the end of its text. iap_total
            // appears only once because just one purchase succeeded.
            Assert.Equal(
                ["iap_total USD", "iap_no_ads USD", "iap_hints_10_existingpurchasepending "],
                app.CallsTo("attribution", "TrackEvent").Select(call => $"{call["Token"]} {call["Currency"]}"));
            Assert.Equal(receipts, app.CallsTo("admost").Count(call => call["tags"] == """["level_3_Shop"]"""));
            Assert.False(app.HasLogged(receipt));
        });
    }
}
