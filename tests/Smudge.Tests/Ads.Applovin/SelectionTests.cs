using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Applovin.Interstitials;
using PellucorGames.LumoraModule.Services.Applovin.RewardedVideos;
using static Smudge.Tests.Ads.Applovin.MediationLaunch;

namespace Smudge.Tests.Ads.Applovin;

public class SelectionTests
{
    /// <summary>Revenues are those of the units a, b and c, with "-" for no fill; a show follows each pause.</summary>
    [Theory]
    [InlineData("9 1 -", "1", "b")] // The first unit has never been shown, so it starts demoted.
    [InlineData("9 - -", "1 40", "a a")] // Demoted, but alone.
    [InlineData("- - -", "1", "a")] // No candidate: the selected unit is asked all the same.
    [InlineData("1 5 8", "1 10", "c c")] // The best keeps its place within the interval.
    [InlineData("1 5 8", "1 29 31 1", "c c b c")] // After it, the runner-up gets one turn.
    [InlineData("1 5 5", "1 1", "b b")] // Ties go to the earlier unit,
    [InlineData("5 5 -", "1 1", "b a")] // even against the selected one.
    public void Each_show_goes_to_the_unit_that_the_rules_choose(string revenues, string pauses, string shown) =>
        NewDevice().Idle().Run(app =>
        {
            string[] ids = ["a", "b", "c"];
            foreach (var (id, revenue) in ids.Zip(revenues.Split(' ')))
                app.Serve(id, revenue == "-" ? new() { Fill = false } : new() { Revenue = int.Parse(revenue) / 100.0 });

            foreach (var ad in (IAdFullScreen[])[new MultiInterstitialAd(ids), new MultiRewardedVideoAd(ids)])
            {
                ad.Initialize();
                ad.Load();
                foreach (string pause in pauses.Split(' '))
                {
                    app.Wait(int.Parse(pause));
                    ad.Show();
                    app.Wait(0.1);
                    if (ad.IsShowing)
                        app.CloseAd();
                }
            }

            Assert.Equal(shown.Split(' '), app.AdUnitsAskedTo("Show", "INTER"));
            Assert.Equal(shown.Split(' '), app.AdUnitsAskedTo("Show", "REWARDED"));
        });

    [Theory]
    [InlineData("{'latency': 3}", true, 3)]
    [InlineData("{'fill': false}", true, 10)]
    [InlineData("{'fill': false}", false, null)]
    public void The_other_units_wait_for_the_first_or_for_its_time_out(string first, bool timesOut, int? after) =>
        NewDevice($"{{'UseFirstInterstitialTimeout': {(timesOut ? "true" : "false")}}}").Idle().WithUnits("{'a': " + first + "}")
            .Run(app =>
            {
                var start = Time.UtcNow;
                new MultiInterstitialAd(["a", "b"]).Initialize();
                app.Wait(15);

                var loads = app.CallsTo("mediation", "Load").Where(call => call["unitId"] == "b");
                Assert.Equal(after, loads.Select(call => (int?)Math.Round((call.Time - start).TotalSeconds)).SingleOrDefault());
                Assert.Equal(after is null ? 0 : 1, app.Logs.Count(line => line.Contains("Continue after first ad...")));
            });

    [Fact]
    public void The_module_hears_the_selected_interstitial_and_every_rewarded_unit() =>
        NewDevice("{'UseInterstitialRevenueOptimization': true, 'UseRewardedVideoRevenueOptimization': true}")
            .WithConfig("LumoraConfig", "{'FirstInterstitialShowCap': 0}")
            .Run(app =>
            {
                var (interstitial, rewarded) = (Lumora.Interstitial.Watch(), Lumora.RewardedVideo.Watch());
                app.Wait(2);
                Lumora.Interstitial.Show();
                app.CloseAd();
                app.Wait(2);

                Assert.Equal(["Data rewarded", "Data rewarded-mid", "Data rewarded-high"], rewarded.Where(IsRecordOrClose));
                Assert.Equal(
                    ["Data interstitial-high", "Revenue 0.012", "Closed True", "Data interstitial-mid"],
                    interstitial.Where(IsRecordOrClose));

                static bool IsRecordOrClose(string name) => name.Contains(' ');
            });
}
