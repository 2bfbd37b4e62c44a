/*
 * Covers the Lumora module as a whole: when it starts, which formats it loads, and how ownership
 * of no_ads, the network, saved state and the tester list change its behaviour. Tests that need a
 * relaunch run several launches on one device, which carries the saved data from one to the next.
 * The Loads arrays are read in the order banner, interstitial, rewarded video, app open, Mrec.
 */
using PellucorGames.CarrowinModule;
using PellucorGames.DriftalModule;
using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Dummy;

namespace Smudge.Tests.Ads;

public sealed class LumoraTests
{
    /// <summary>
    /// Initialize on Lumora merely begins the wait; the service starts once both Driftal and
    /// Carrowin are done. The scripted service is registered first, so it is chosen over the dummy
    /// one.
    /// </summary>
    [Fact]
    public void The_first_service_starts_after_remote_settings_and_inventory_and_loads_what_is_configured()
    {
        using var device = AdLaunch.NewDevice();
        Fresh.Engine(device, app =>
        {
            var service = new ScriptedMediation();
            Lumora.RegisterService(service);
            DummyMediationService.Register();

            Lumora.Instance.Initialize();
            Driftal.Instance.Initialize();
            Assert.False(service.Ready);
            Assert.False(Lumora.Banner.Enabled);

            Carrowin.Instance.Initialize();
            Assert.True(Lumora.Instance.Ready);
            Assert.Equal([1, 1, 1, 0, 0], service.Loads);
        });
    }

    /// <summary>
    /// The requests come after the failed start to show that they do not throw when there is no
    /// service behind the facades.
    /// </summary>
    [Fact]
    public void Without_a_service_the_start_fails_and_requests_do_nothing() => Fresh.Engine(app =>
    {
        Lumora.Instance.Initialize();
        Lumora.Interstitial.Show();
        Lumora.RewardedVideo.Show();
        Lumora.Banner.Destroy();

        Assert.True(AdLaunch.HasFailed(Lumora.Instance));
        Assert.True(app.HasLogged("There isn't any lumora service registered."));
    });

    [Fact]
    public void No_ads_bought_while_running_leaves_only_the_rewarded_video_also_after_a_relaunch()
    {
        using var device = AdLaunch.NewDevice("{'FirstInterstitialShowCap': 0}");
        AdLaunch.Scripted(device, (app, service) =>
        {
            service.Banner.FinishLoad();
            Lumora.RewardedVideo.Show();

            // The second purchase must change nothing: the banner and the Mrec are still destroyed
            // once each.
            Carrowin.AddItem("no_ads", 1);
            Carrowin.AddItem("no_ads", 1);
            service.RewardedVideo.Close();
            // Outlasts the 15 seconds that a closed video puts before an interstitial, so a
            // refused show is due to no_ads and not to the cooldown.
            app.Wait(16);
            Lumora.Interstitial.Show();
            Lumora.AppOpen.Show();

            Assert.Equal((1, 1), (service.Banner.Destroys, service.Mrec.Destroys));
            Assert.False(service.Banner.IsShowing || service.Interstitial.IsShowing || service.AppOpen.IsShowing);
        });
        AdLaunch.Scripted(device, (app, service) =>
        {
            Assert.True(Lumora.NoAds);
            Assert.Equal([0, 0, 1, 0, 0], service.Loads);

            // Giving the item up enables the interstitial again without a relaunch.
            Carrowin.SetOwnedQuantity("no_ads", 0);
            Assert.True(Lumora.Interstitial.Enabled);
        });
    }

    [Fact]
    public void Nothing_is_retried_offline_and_what_is_missing_is_reloaded_when_the_network_returns() =>
        AdLaunch.Scripted((app, service) =>
        {
            service.RewardedVideo.FinishLoad();
            Lumora.AppOpen.Show();
            app.SetOnline(false);

            service.Interstitial.FailLoad();
            // The first retry would come after 2 seconds, so 5 are enough to show that none is
            // made offline.
            app.Wait(5);
            Assert.Equal((1, 0), (service.Interstitial.Loads, Lumora.Interstitial.RetryAttempt));

            app.SetOnline(true);
            // Banner and interstitial load a second time and Mrec a first time, as none of them
            // holds an ad. The rewarded video is loaded and the app open ad is showing, so both
            // are left alone.
            Assert.Equal([2, 2, 1, 0, 1], service.Loads);
        });

    [Fact]
    public void A_launch_without_network_starts_when_it_comes()
    {
        using var device = AdLaunch.NewDevice();
        device.Offline = true;
        AdLaunch.Scripted(device, (app, service) =>
        {
            Assert.True(AdLaunch.HasFailed(Lumora.Instance));

            app.SetOnline(true);

            Assert.True(Lumora.Instance.Ready);
            Assert.Equal([1, 1, 1, 0, 0], service.Loads);
        });
    }

    /// <summary>
    /// The killed launch saves nothing, so the second one is still a first session and its total
    /// starts from zero: 0.25 is kept, not 0.75. After 100 seconds away, 20 of the 120 second
    /// cooldown remain, so time spent outside the app counts.
    /// </summary>
    [Fact]
    public void The_first_session_ends_with_the_first_save_which_keeps_the_cooldown_and_the_revenue()
    {
        using var device = AdLaunch.NewDevice();
        AdLaunch.Scripted(device, (app, service) =>
        {
            service.Banner.Pay(0.5);
            app.Kill();
        });
        AdLaunch.Scripted(device, (app, service) =>
        {
            Assert.True(Lumora.FirstSession);
            service.Banner.Pay(0.25);
        });

        device.Now += TimeSpan.FromSeconds(100);
        AdLaunch.Scripted(device, (app, service) =>
        {
            Assert.False(Lumora.FirstSession);
            Assert.Equal(0.25, Lumora.CumulativeRevenue);
            Assert.Equal(20, Lumora.Interstitial.Cooldown, 1);
        });
    }

    /// <summary>
    /// The comparison is case-sensitive, a null list holds nobody, and a failed id request gives
    /// its own line even when the list has a match.
    /// </summary>
    [Theory]
    [InlineData("['abc']", "Normal", true, "Ad ID is in the testers list.")]
    [InlineData("['ABC']", "Normal", false, "Ad ID isn't in the testers list.")]
    [InlineData("null", "Normal", false, "Ad ID isn't in the testers list.")]
    [InlineData("['abc', null]", "Fail", false, "Ad ID is invalid.")]
    public void A_tester_is_known_by_the_exact_advertising_id(string testers, string mode, bool isTester, string line)
    {
        using var device = AdLaunch.NewDevice($"{{'TestDeviceIds': {testers}}}")
            .WithBehaviour($"{{'advertisingId': {{'id': 'abc', 'mode': '{mode}'}}}}");
        AdLaunch.Scripted(device, (app, service) =>
        {
            // The id arrives some time after the launch, so the flag is read once the verdict has
            // been logged.
            app.WaitUntil(() => app.HasLogged(line));
            Assert.Equal(isTester, Lumora.IsTesterDevice);
        });
    }

    [Fact]
    public void Validation_names_a_missing_item_an_empty_list_and_events_without_a_row() => Fresh.Engine(app =>
    {
        var config = Lumora.Config;
        Assert.Empty(config.Validate());

        (config.BannerEcpmEventThresholds, config.MrecCumulativeRevenueEventThresholds) = ([], [7, 50]);
        // An empty list is a warning, a threshold without an event row an error. The table has a
        // row for 50, so 7 alone is named.
        Assert.Collection(
            config.Validate(),
            problem => Assert.StartsWith("BannerEcpmEventThresholds: Warning: The list is empty.", problem),
            problem => Assert.Matches("^MrecCumulative.*Error.*Events: cumulativeRevenueGreaterThan7$", problem));

        config.SendCumulativeRevenueEventsToAdjust = true;
        // Sending to Adjust also needs the count events, and those lack rows for both 7 and 50.
        Assert.EndsWith("CountGreaterThan7 cumulativeRevenueCountGreaterThan50", config.Validate().Last());
        Assert.Contains("NoAdsItem: Error: NoAds Item is null.", new LumoraConfig().Validate());
    });
}
