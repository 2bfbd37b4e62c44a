using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Applovin.Abstraction;
using PellucorGames.LumoraModule.Services.Applovin.Interstitials;
using PellucorGames.LumoraModule.Services.Applovin.RewardedVideos;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Mediation;
using static Smudge.Tests.Ads.Applovin.MediationLaunch;
using Service = PellucorGames.LumoraModule.Services.Applovin;

namespace Smudge.Tests.Ads.Applovin;

public class FullScreenUnitTests
{
    [Fact]
    public void A_unit_hears_its_own_notices_from_a_worker_and_reports_them_on_the_main_thread() => NewDevice().Idle().Run(app =>
    {
        List<bool> noticedOnMainThread = [];
        Sdk.Of<IMediationSdk>().Interstitials.Noticed += _ => noticedOnMainThread.Add(App.IsMainThread);
        // The spaces round the id must be dropped: the data below names interstitial-high and the
        // placement test-interstitial-high.
        UnitInterstitialAd unit = new(" interstitial-high "), other = new("other");
        var (seen, seenByOther) = (unit.Watch(), other.Watch());
        // Neither a second Initialize nor a second Load during the first may double anything, or
        // the exact event list below would hold repeats.
        unit.Initialize();
        unit.Initialize();
        other.Initialize();

        unit.Load();
        unit.Load();
        app.WaitUntil(() => seen.Contains("Loaded"));
        var data = unit.Data!;
        Assert.Equal(("INTER", "AppLovin", "Sandbox Premium"), (data.Format, data.MediationSource, data.Source));
        Assert.Equal(("US", 600, "test-interstitial-high"), (data.Country, data.WaterfallLatency, data.NetworkPlacement));
        Assert.InRange(data.LoadingDuration, 0.6, 0.8);

        unit.Show("level_end");
        app.WaitFor("adActionButton");
        app.Tap("adActionButton");
        // The tap sends the player away for about two seconds. After 1.8 the ad is still up and
        // the focus lost; at 2.1 the focus is back and the ad is closed and used up.
        app.Wait(1.8);
        Assert.True(unit.IsShowing && !Focus.HasFocus);
        app.Wait(0.3);

        Assert.True(Focus.HasFocus && !unit.IsShowing && !unit.IsLoaded);
        Assert.Equal(
            ["Status", "Loaded", "Status", "Data interstitial-high", "Shown", "Revenue 0.018", "Clicked", "Closed True"], seen);
        Assert.Empty(seenByOther);
        // The SDK raises its notices off the main thread, yet no name in seen bears the worker
        // mark, so the events must have been moved to the main thread in between.
        Assert.Equal([false], noticedOnMainThread.Distinct());
        var show = app.CallsTo("mediation", "Show").Single();
        Assert.Equal("level_end", show["placement"]);
        Assert.Equal(
            $$"""{"app_version":"{{App.Identity.Version}}","device_model":"Headless","os_version":"Headless 1.0"}""",
            show["customData"]);
    });

    /// <summary>
    /// The reward falls due between 4.8 and 5.1 seconds of watching. The long show comes first, so
    /// a reward carried over from it would turn the second result into true.
    /// </summary>
    [Fact]
    public void A_rewarded_video_pays_only_for_the_show_that_was_watched_and_the_banner_returns() => NewDevice().Run(app =>
    {
        List<bool> closes = [];
        Lumora.RewardedVideo.Closed += closes.Add;
        foreach (double seconds in (double[])[5.1, 4.8])
        {
            // On the second pass this wait also proves that the module loaded a new video and
            // brought the banner back after the first close.
            app.WaitUntil(() => Lumora.RewardedVideo.IsLoaded && app.IsVisible("bannerAd"));
            Lumora.RewardedVideo.Show();
            app.Wait(seconds);
            Assert.False(app.IsVisible("bannerAd"));
            app.CloseAd();
        }

        Assert.Equal([true, false], closes);
    });

    [Fact]
    public void A_full_screen_ad_takes_the_taps_and_strokes_from_the_game() => NewDevice().Run(app =>
    {
        var game = new SceneObject("game").Sized(800, 800);
        var area = ScratchArea.AddTo(game, VectorArt.FromSvg(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 800 800'><rect width='800' height='800'/></svg>"));
        area.InputEnabled = true;
        var button = game.AddPlainButton("gameButton", "", Color.White, () => { });
        app.WaitUntil(() => Lumora.RewardedVideo.IsLoaded);

        Lumora.RewardedVideo.Show();
        app.WaitFor("closeAdButton");
        // This stroke crosses the scratch area while the ad covers it, and must leave no trace in
        // the meter read after the ad.
        app.Drag(new(300, 700), new(700, 700));
        Assert.False(Player.CanBeTapped(button.Owner));
        app.WatchAd();
        Assert.Equal(0, area.Meter.Fraction);

        // The same stroke now scratches, which shows that the zero above came from the ad and not
        // from a stroke that misses the area.
        app.Drag(new(300, 700), new(700, 700));
        Assert.True(area.Meter.Fraction > 0);
    });

    /// <summary>
    /// A show with nothing loaded ends in Display -12, whatever made the load fail. With no fill,
    /// the load gives Status, FailedToLoad and Error Load 204, and the show adds FailedToShow and
    /// Error Display -12. A display error of 31 comes after a good load, so it follows the Data
    /// event and is passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData("{'fill': false}", "Status,FailedToLoad,Error Load 204,FailedToShow,Error Display -12")]
    [InlineData("{'loadError': -7}", "Status,FailedToLoad,Error Load -7,FailedToShow,Error Display -12")]
    [InlineData("{'displayError': 31}", "Status,Loaded,Status,Data app-open,FailedToShow,Error Display 31")]
    [InlineData("{}", "Status,Loaded,Status,Data app-open,Shown,Revenue 0.005,Closed True")]
    public void A_load_and_a_show_end_in_the_events_of_their_outcome(string served, string events) =>
        NewDevice().Idle().WithUnits("{'app-open': " + served + "}").Run(app =>
        {
            var ad = new Service.AppOpenAd();
            var seen = ad.Watch();
            ad.Initialize();

            ad.Load();
            // The first load has to be answered before the latency is raised, or the show would
            // find it still pending.
            app.Wait(0.5);
            app.MediationBehaviour().Units["app-open"].Latency = 100; // Keeps the module's own reload out of the picture.
            ad.Show();
            app.Wait(3);

            Assert.Equal(events, string.Join(',', seen));
            Assert.False(ad.IsLoading || ad.IsShowing);
        });

    // The SDK's text is a record's text, braces and all: it is a value of the line, never its format.
    [Fact]
    public void An_interstitial_failure_is_logged_with_the_sdks_own_text_as_a_value() =>
        NewDevice().Idle().WithUnits("{'inter-x': {'fill': false}}").Run(app =>
        {
            UnitInterstitialAd unit = new("inter-x");
            unit.Initialize();
            unit.Load();
            app.Wait(0.5);

            const string front = "[APPLOVINMEDIATIONSERVICE] [UNITINTERAD] ";
            const string end = "\n[com.pellucor.smudge]";
            // Contains compares whole log entries here, so the prefix, the line break and the
            // footer all count; the entry with the failure record also ends in a further space.
            Assert.Contains(front + "OnInterstitialLoadFailed: inter-x" + end, app.Logs);
            Assert.Contains(front + "AdFailure { Code = 204, Message = No network had an ad. }" + end + " ", app.Logs);
        });

    /// <summary>
    /// A bid only competes with the other demand: 0.05 beats 0.008 and sets the revenue, while
    /// 0.001 is passed on as a response but loses. A missing bid or a failing bidder is passed on
    /// as an error, and the load still goes ahead at 0.008.
    /// </summary>
    [Theory]
    [InlineData("{'bids': {'interstitial-slot': 0.05}}", "amazon_ad_response", 0.05)]
    [InlineData("{'bids': {'interstitial-slot': 0.001}}", "amazon_ad_response", 0.008)]
    [InlineData("{'bids': {'interstitial-slot': null}}", "amazon_ad_error", 0.008)]
    [InlineData("{'mode': 'Fail'}", "amazon_ad_error", 0.008)]
    public void The_default_unit_bids_once_and_loads_whatever_the_answer(string bidding, string key, double revenue) =>
        NewDevice().Idle().WithBehaviour("{'headerBidding': " + bidding + "}").WithBehaviour("{'headerBidding': {'delay': 1}}")
            .WithConfig("LumoraConfig", "{'AutoLoadInterstitialAfterClose': false}")
            .Run(app =>
            {
                UnitInterstitialAd unit = new("interstitial"), extra = new("extra");
                unit.Initialize();
                unit.Load();
                extra.Load();
                // The bid takes one second, so at 0.9 the default unit is still waiting for it,
                // while the extra unit has loaded without a bid. At 1.5 the answer is in.
                app.Wait(0.9);
                Assert.Equal(["extra"], app.AdUnitsAskedTo("Load"));

                app.Wait(0.6);
                Assert.Equal(key, app.CallsTo("mediation", "SetLocalExtra").Single()["key"]);
                Assert.Equal(revenue, unit.Revenue);

                unit.Show();
                app.CloseAd();
                // The second load reaches the SDK at once and without a new bid, as the single
                // RequestBid shows. Automatic reload after a close is off, so this request is the
                // test's own.
                unit.Load();
                Assert.Equal(["extra", "interstitial", "interstitial"], app.AdUnitsAskedTo("Load"));
                Assert.Equal("interstitial-slot", app.CallsTo("headerBidding", "RequestBid").Single()["Id"]);
            });

    [Fact]
    public void Held_loads_collapse_into_one_and_an_empty_id_loads_nothing() => NewDevice().Idle().Run(app =>
    {
        UnitRewardedVideoAd unit = new("a"), empty = new(null);
        // Lifting a block with no load held back must not start one; the empty list below would
        // show it.
        unit.BlockLoad();
        unit.UnblockLoad();
        unit.BlockLoad();
        unit.Load();
        unit.Load();
        empty.Load();
        app.Wait(1);
        Assert.Empty(app.AdUnitsAskedTo("Load"));
        Assert.True(app.HasLogged("] Rewarded Video ID is invalid"));

        // Both held calls are released as a single request.
        unit.UnblockLoad();
        app.Wait(1);

        Assert.Equal(["a"], app.AdUnitsAskedTo("Load"));
    });

    [Fact]
    public void A_notice_before_the_first_load_is_reported_with_fresh_records() => NewDevice().Idle().Run(app =>
    {
        SdkAd[] ads = [new UnitRewardedVideoAd("a"), new Service.RewardedVideos.RewardedVideoAd(), new UnitInterstitialAd("b")];
        // ToList makes Watch subscribe now; a lazy Select would do so only when the results are
        // read, after the events.
        var seen = ads.Select(ad => ad.Watch()).ToList();
        Array.ForEach(ads, ad => ad.Initialize());

        ads[2].Show();
        // Another object loads unit a, and the watchers still report it. Their lists lack the
        // leading Status of a load of their own. The ad built without an id reports it too,
        // whereas the interstitial hears nothing of it.
        new UnitRewardedVideoAd("a").Load();
        app.Wait(1);

        Assert.Equal(["Loaded", "Status", "Data a"], seen[0]);
        Assert.Equal(["Loaded", "Status", "Data a"], seen[1]);
        Assert.Equal(["FailedToShow", "Error Display -12"], seen[2]);
    });

    [Fact]
    public void The_single_unit_interstitial_loads_from_the_bidders_thread() => NewDevice().Idle().Run(app =>
    {
        var ad = new Service.Interstitials.InterstitialAd();
        var seen = ad.Watch();
        ad.Initialize();

        ad.Load();
        app.Wait(1);

        // No name bears the worker mark, so the events reach the main thread although the load
        // goes on from the bidder's answer.
        Assert.Equal(["Status", "Loaded", "Status", "Data interstitial"], seen);
        Assert.Equal(["interstitial"], app.AdUnitsAskedTo("SetLocalExtra"));
    });
}
