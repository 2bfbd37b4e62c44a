using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Applovin;
using PellucorGames.Sandbox.Mediation;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Mediation;
using static Smudge.Tests.Ads.Applovin.MediationLaunch;
using Service = PellucorGames.LumoraModule.Services.Applovin;

namespace Smudge.Tests.Ads.Applovin;

public class BannerTests
{
    /// <summary>Revenues are those of the units a, b and c, with "-" for no fill. Polls come at 5, 15, 25... seconds.</summary>
    [Theory]
    [InlineData("9 5 1", "0:a 25:b 35:a 55:c 65:a")] // The best gives way to whichever has waited longest, for one poll.
    [InlineData("1 5 5", "0:a 5:b 25:c 35:b 55:a 65:b")] // Ties go to the earlier unit.
    [InlineData("9 - -", "0:a 25:a 45:a 65:a")] // Alone, a unit is shown anew.
    [InlineData("- 1 -", "0:a 5:b 25:b 45:b 65:b")]
    [InlineData("- - -", "0:a")]
    public void The_rotation_follows_revenue_and_forces_a_switch(string revenues, string shows) =>
        NewDevice("{'BannerForceSwitchInterval': 19.5}").Idle().Run(app =>
        {
            foreach (var (id, revenue) in "a b c".Split(' ').Zip(revenues.Split(' ')))
                app.Serve(id, revenue == "-" ? new() { Fill = false } : new() { Revenue = int.Parse(revenue) / 1000.0 });
            var (banner, start) = (new MultipleBannerAd(["a", " a", "b", "c"]), Time.UtcNow);
            banner.Initialize();
            banner.Load();
            app.Wait(0.1);
            banner.Show("menu");

            app.Wait(70);

            var made = app.CallsTo("mediation", "Show").Select(call => $"{(call.Time - start).TotalSeconds:0}:{call["unitId"]}");
            Assert.Equal(shows, string.Join(' ', made));
            Assert.Equal(app.AdUnitsAskedTo("Show").SkipLast(1), app.AdUnitsAskedTo("Hide"));
            Assert.Equal(app.AdUnitsAskedTo("Show"), app.AdUnitsAskedTo("SetPlacement"));
            Assert.Equal(["a", "b", "c"], app.AdUnitsAskedTo("Create"));
        });

    [Fact]
    public void A_hidden_rotation_moves_its_selection_without_showing_it() =>
        NewDevice().Idle().Run(app =>
        {
            var banner = new MultipleBannerAd(["banner-mid", "banner-high"]);
            banner.Initialize();
            banner.Load();
            app.Wait(6);
            Assert.False(app.IsVisible("bannerAd"));

            banner.Show();

            Assert.Equal(["banner-high"], app.AdUnitsAskedTo("Show"));
        });

    [Theory]
    [InlineData("{'latency': 2}", true, 2)]
    [InlineData("{'fill': false}", true, 5)]
    [InlineData("{'latency': 8}", false, 8)]
    public void The_fast_banner_holds_the_other_formats_until_it_shows_or_times_out(string fast, bool timesOut, int heldFor) =>
        NewDevice($"{{'UseFastBanner': true, 'FastBannerTimeoutEnabled': {(timesOut ? "true" : "false")}}}")
            .WithUnits("{'banner-fast': " + fast + "}")
            .Run(app =>
            {
                Lumora.Mrec.Load();
                Lumora.AppOpen.Load();
                app.Wait(heldFor - 0.1);
                Assert.Equal(["app-open"], app.AdUnitsAskedTo("Load"));
                Assert.Equal(["banner-fast"], app.AdUnitsAskedTo("Create").Distinct());

                app.Wait(0.4);
                Assert.Equal(["app-open", "interstitial", "rewarded"], app.AdUnitsAskedTo("Load"));
                Assert.Equal(["mrec"], app.AdUnitsAskedTo("Create", "MREC"));

                app.Wait(10);
                Assert.Single(app.Logs, line => line.Contains("unblocking other ad types"));
            });

    [Fact]
    public void The_fast_banner_stays_up_until_the_default_one_has_an_ad() =>
        NewDevice("{'UseFastBanner': true}").WithUnits("{'banner': {'latency': 3}}").Run(app =>
        {
            app.Wait(2);
            Assert.Equal("banner-fast", Lumora.Banner.Data?.Id);
            Assert.True(app.IsVisible("bannerAd"));
            var seen = Lumora.Banner.Watch();

            app.Wait(2);
            app.Tap("bannerAd");
            app.Frames(2);

            Assert.Equal(["Loaded", "Shown", "Status", "Data banner", "Revenue 0.0004", "Clicked"], seen);
            Assert.Equal(["banner-fast"], app.AdUnitsAskedTo("Destroy"));
            Assert.Equal(["banner"], app.AdUnitsAskedTo("SetLocalExtra", "BANNER"));
        });

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 11)]
    public void The_fast_banner_hands_over_to_the_rotation(bool isFastInTime, int firstPoll) =>
        NewDevice("{'UseFastBanner': true, 'UseBannerRevenueOptimization': true}")
            .WithConfig("LumoraConfig", $"{{'AutoShowBannerAfterLoad': {(isFastInTime ? "true" : "false")}}}")
            .WithUnits(isFastInTime ? "{}" : "{'banner-fast': {'latency': 30}}")
            .Run(app =>
            {
                app.Wait(firstPoll - 2);
                Assert.Equal(["banner-fast"], app.AdUnitsAskedTo("Show").Distinct());

                app.Wait(2);

                Assert.Equal("banner-high", Lumora.Banner.Data?.Id);
                Assert.True(Lumora.Banner.IsShowing && app.IsVisible("bannerAd"));
                Assert.Equal(["banner-fast"], app.AdUnitsAskedTo("Hide"));
            });

    [Theory]
    [InlineData("{}", "{'headerBidding': {'delay': 3}}", 1)] // A bid is pending.
    [InlineData("{'UseFastBanner': true}", "{'mediation': {'units': {'banner-fast': {'latency': 9}}}}", 1)] // The time-out is.
    [InlineData("{'UseFastBanner': true}", "{'headerBidding': {'delay': 3}}", 1)] // The default hand-over is.
    [InlineData( // The rotation's hand-over is.
        "{'UseFastBanner': true, 'UseBannerRevenueOptimization': true}",
        "{'headerBidding': {'delay': 3}, 'mediation': {'units': {'banner-fast': {'latency': 9}}}}",
        5.1)]
    public void Nothing_pending_brings_a_destroyed_banner_back(string config, string behaviour, double destroyAfter) =>
        NewDevice(config).WithBehaviour(behaviour).Run(app =>
        {
            app.Wait(destroyAfter);
            Lumora.Banner.Destroy();
            int calls = app.AdUnitsAskedTo("Create").Count() + app.AdUnitsAskedTo("Show").Count();

            app.Wait(40);

            Assert.Equal(calls, app.AdUnitsAskedTo("Create").Count() + app.AdUnitsAskedTo("Show").Count());
            Assert.False(app.IsVisible("bannerAd"));
            Assert.True(Lumora.RewardedVideo.IsLoaded);
        });

    [Fact]
    public void An_answer_that_crosses_the_destruction_is_dropped() => NewDevice().Idle().Run(app =>
    {
        var unit = UnitBannerAd.New("a");
        var seen = unit.Watch();
        unit.Initialize();
        unit.Load();
        var standIn = (MediationStandIn)Sdk.Of<IMediationSdk>();
        app.WaitUntil(() => standIn.Units.Exists(served => served.Ad is not null));

        unit.Destroy();
        app.Wait(1);

        Assert.Equal(["Status", "Destroyed"], seen);
        Assert.False(unit.IsLoaded);
    });

    [Theory]
    [InlineData("mrec", "mrecAd", 0.001)]
    [InlineData("banner", "bannerAd", 0.0004)]
    public void A_view_refreshes_by_itself_and_can_be_made_again(string id, string view, double revenue) =>
        NewDevice("{'AdaptiveBanner': false}").Idle().Run(app =>
        {
            IAdPartialScreen ad = id == "mrec" ? new Service.MrecAd() : new Service.BannerAd();
            var seen = ad.Watch();
            ad.Initialize();
            Assert.True(ad.IsDestroyed);

            ad.Load();
            ad.Load();
            ad.Show();
            app.Wait(1);
            string first = app.TextOf("headline");
            app.Wait(30);
            Assert.NotEqual(first, app.TextOf("headline"));
            Assert.Equal(2, seen.Count(name => name == $"Revenue {revenue}"));
            Assert.Equal(id == "banner", app.CallsTo("mediation", "SetExtra").Any(call => call["key"] == "adaptive_banner"));

            ad.Destroy();
            Assert.False(app.IsVisible(view));
            ad.Load();
            ad.Show();
            app.WaitFor(view);
            Assert.Equal([id, id], app.AdUnitsAskedTo("Create"));
        });
}
