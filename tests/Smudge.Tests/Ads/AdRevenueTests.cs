/*
 * Checks what a paid impression, a load or a failure turns into on its way from a scripted ad,
 * through the Lumora facade, to Adjust and Firebase. Each test hands a config and a body to
 * Analysed, which starts the back ends before running the body. The body then makes an ad pay,
 * load or fail and reads back the recorded SDK calls. Payments are in dollars, while eCPM
 * thresholds are compared with dollars per thousand impressions and cumulative thresholds with
 * cents.
 */
using System.Globalization;
using PellucorGames.Bridges;
using PellucorGames.LumoraModule;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.TallyraModule.Services.Firebase;

namespace Smudge.Tests.Ads;

public sealed class AdRevenueTests
{
    /// <summary>
    /// Repeats the fixed Data of ScriptedAd, so changing a value there breaks the expectations
    /// built on this text.
    /// </summary>
    private const string About = "ad_platform=\"AppLovin\", ad_source=\"Acme\", ad_unit_name=\"unit-1\", ad_format=\"INTER\"";

    /// <summary>
    /// 0.25 dollars is an eCPM of 250 dollars, which reaches 100 but not 300, and a total of 25
    /// cents, which passes 20. So one eCPM threshold and one cumulative threshold are reported. The
    /// ecpm parameter of 25000 is the same 250 dollars written in cents.
    /// </summary>
    [Fact]
    public void An_impression_reaches_both_back_ends_in_order() => Analysed(
        "{'InterstitialEcpmEventThresholds': [100, 300], 'InterstitialCumulativeRevenueEventThresholds': [20], "
        + "'SendAdRevenueEventsToAdjust': true, 'SendCumulativeRevenueEventsToAdjust': true}",
        (app, service) =>
        {
            int before = app.SdkCalls.Count;
            // Starts at -1 so that a listener that is not called fails the test; 0 means it ran
            // before the first SDK call of this payment.
            int sentBeforeListener = -1;
            Lumora.Interstitial.RevenueDataObtained += (_, _) => sentBeforeListener = app.SdkCalls.Count - before;
            service.Interstitial.Pay(0.25);

            Assert.Equal(0, sentBeforeListener);

            Assert.Equal(
                [
                    "TrackEvent ecpmGreaterThan100 0.25",
                    "LogEvent ecpmGreaterThan100",
                    "TrackAdRevenue 0.25",
                    "LogEvent ad_impression",
                    "LogEvent cumulativeRevenueGreaterThan20",
                    "TrackEvent cumulativeRevenueGreaterThan20 0.25",
                    "TrackEvent cumulativeRevenueCountGreaterThan20",
                    "LogEvent ad_revenue_total",
                ],
                app.SdkCalls.Skip(before).Select(Describe));

            const string money = "value=0.25, currency=\"USD\"";
            Assert.Equal(
                [
                    "ecpmGreaterThan100(currency=\"USD\", value=0.25, ecpm=\"25000\", ecpm_cumulative=0.25)",
                    $"ad_impression({About}, {money}, ad_network_placement=\"slot-7\")",
                    "cumulativeRevenueGreaterThan20(currency=\"USD\", value=0.25)",
                    $"ad_revenue_total({About}, {money}, ad_tag=\"level\", ad_network_placement=\"slot-7\")",
                ],
                app.AppAnalyticsEvents());
        });

    /// <summary>
    /// Revenue times 1000 is held against the thresholds, and equality counts: 0.099 gives 99 and
    /// sends none, 0.1 gives 100 and sends one. With CumulativeEcpmEvents off, 0.5 sends just its
    /// highest match, 500. At 2.5 the eCPM equals the maximum of 2500, so no threshold event goes
    /// out, though ad_impression still does.
    /// </summary>
    [Theory]
    [InlineData(0.099, true, "")]
    [InlineData(0.1, true, "100")]
    [InlineData(0.5, true, "500 300 100")]
    [InlineData(0.5, false, "500")]
    [InlineData(2.5, true, "")]
    public void Ecpm_thresholds_go_highest_first_and_only_below_the_maximum(double revenue, bool all, string sent) => Analysed(
        "{'BannerEcpmEventThresholds': [300, 1000, 100, 500]}",
        (app, service) =>
        {
            Lumora.Config.CumulativeEcpmEvents = all;
            service.Banner.Pay(revenue);

            Assert.Equal(sent, Thresholds(app, "ecpmGreaterThan"));
            Assert.Contains(app.AppAnalyticsEvents(), line => line.StartsWith("ad_impression", StringComparison.Ordinal));
        });

    [Fact]
    public void The_revenue_lines_carry_their_amounts_as_values_written_the_same_in_every_culture() => Analysed(
        "{'LogFlags': 'All', 'BannerEcpmEventThresholds': [100]}",
        (app, service) =>
        {
            // German writes a decimal comma, so a value formatted with the current culture would
            // come out as 0,25 and miss the expected line.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            service.Banner.Pay(0.25);
            service.Banner.Pay(2.5);

            string[] lines =
            [
                "Revenue in dollars: 0.25",
                "ecpmInDollar: 250 < ecpmEventThreshold: 100 = False",
                "ecpmInDollar (2500) is higher than maxEcpmThreshold (2500). Not sending this event.",
            ];
            foreach (string line in lines)
                Assert.Contains("[LUMORA] " + line + "\n[com.pellucor.smudge] ", app.Logs);
        });

    /// <summary>
    /// The running total is shared by the formats and goes 25, 50, 75, 100 cents. The first banner
    /// payment passes 20 and 10, reported in list order. The Mrec payment reaches 50 but Mrec lists
    /// nothing, and the next banner payment starts from 50, so 50 goes unreported. The rewarded
    /// video reaches 100, which its default list holds.
    /// </summary>
    [Fact]
    public void A_cumulative_threshold_is_reported_once_by_the_format_that_passes_it_and_lists_it() => Analysed(
        "{'BannerCumulativeRevenueEventThresholds': [20, 10, 50], 'MrecCumulativeRevenueEventThresholds': null}",
        (app, service) =>
        {
            service.Banner.Pay(0.25);
            service.Mrec.Pay(0.25);
            service.Banner.Pay(0.25);
            service.RewardedVideo.Pay(0.25);

            Assert.Equal("20 10 100", Thresholds(app, "cumulativeRevenueGreaterThan"));
        });

    [Fact]
    public void Loads_and_failures_are_reported_after_the_facades_own_listeners() => Analysed("{}", (app, service) =>
    {
        int sentBeforeListener = -1;
        // FailLoad does not raise AdDataObtained, so the count taken during FinishLoad stands
        // until the assertion.
        Lumora.Interstitial.AdDataObtained += _ => sentBeforeListener = app.AppAnalyticsEvents().Count;

        service.Interstitial.FinishLoad();
        service.Interstitial.FailLoad();

        Assert.Equal(0, sentBeforeListener);
        Assert.Equal(
            [
                $"inter_loaded({About}, ad_tag=\"level\", ad_loading_duration=0, ad_waterfall_latency=120)",
                $"ad_error_data({About}, ad_tag=\"level\", ad_error_type=\"Load\", ad_error_reason=\"204\")",
            ],
            app.AppAnalyticsEvents());
    });

    /// <summary>
    /// The services and the bridge are set up before StartAnalytics, so the body's first payment
    /// already finds them running.
    /// </summary>
    private static void Analysed(string config, Action<TestPlayer, ScriptedMediation> body) =>
        AdLaunch.Scripted(config, (app, service) =>
        {
            AdjustAnalyticsService.Inject();
            FirebaseAnalyticsService.Inject();
            PelFirebaseBridge.Init();
            app.StartAnalytics();
            body(app, service);
        });

    /// <summary>
    /// Reads the Firebase side alone, so the same threshold sent to Adjust is not counted twice.
    /// The prefix is cut off, turning ecpmGreaterThan500 into 500, and the order of the calls is
    /// kept.
    /// </summary>
    private static string Thresholds(TestPlayer app, string family) => string.Join(
        ' ',
        from call in app.CallsTo("appAnalytics", "LogEvent")
        let name = call["name"] ?? ""
        where name.StartsWith(family, StringComparison.Ordinal)
        select name[family.Length..]);

    private static string Describe(SdkCall call)
    {
        // An Adjust call carries a token instead of a name, so the token is looked up backwards in
        // the events table. Without a matching row, FirstOrDefault yields a pair with a null key
        // and the raw token is shown.
        string? name = call["Token"] is { } token
            ? Tallyra.Config.events.FirstOrDefault(row => row.Value?.adjustToken == token).Key ?? token
            : call["name"];
        return string.Join(' ', ((string?[])[call.Call, name, call["Revenue"]]).Where(part => !string.IsNullOrEmpty(part)));
    }
}
