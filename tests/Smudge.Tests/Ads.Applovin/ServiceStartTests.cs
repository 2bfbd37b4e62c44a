/*
 * Checks how the mediation service starts: what reaches the SDKs and in which order, what a failed
 * start leaves behind, and how the configuration builds and validates its id lists. Most tests
 * call Fresh.Modules themselves, because Run asserts a successful start before the body and so
 * suits only the tester's case. The last test needs no device, as it reads a configuration object
 * directly.
 */
using PellucorGames.DataUsageConsent;
using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Applovin;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.Toolwick;
using static Smudge.Tests.Ads.Applovin.MediationLaunch;

namespace Smudge.Tests.Ads.Applovin;

public class ServiceStartTests
{
    [Fact]
    public void The_shipped_settings_show_a_banner_and_have_both_videos_ready()
    {
        // A bare device is used because AdLaunch.NewDevice would lay test settings over the
        // shipped ones.
        using var device = new Device().WithConsent();
        Fresh.Modules(device, app =>
        {
            app.StartAnalytics();
            app.StartAds();
            app.Wait(1);

            // The banner spans the full width of 1080 and is 150 high, from 1770 to 1920.
            Assert.Equal(new SkiaSharp.SKRect(0, 1770, 1080, 1920), app.Find("bannerAd").CanvasRect);
            Assert.True(Lumora.Interstitial.IsLoaded && Lumora.RewardedVideo.IsLoaded);
            Assert.Empty(app.AdUnitsAskedTo("Load", "APPOPEN"));
            Assert.Equal(AdjustAnalyticsService.Instance.AdjustID, app.CallsTo("mediation", "SetUserId").Single()["userId"]);
            Assert.DoesNotContain("sandbox-sdk-key", app.CallsTo("mediation", "SetKey").Single()["key"]);
        });
    }

    [Fact]
    public void Only_the_key_reaches_the_sdk_until_the_consent_prompt_is_answered()
    {
        using var device = AdLaunch.NewDevice();
        Fresh.Modules(device, app =>
        {
            DataUsageConsentManager.Instance.Initialize();
            // StartAds would not do here: it waits for a result, which cannot come before the
            // prompt is answered.
            AdLaunch.Start();
            app.Wait(15);
            Assert.True(app.HasLogged("DataUsageConsentManager is required for ApplovinMediationService."));
            Assert.Equal(["mediation.SetVerboseLogging", "mediation.SetKey"], AdSdkCalls());

            app.Tap("okButton");
            app.WaitUntil(() => Lumora.Instance.Ready);

            // Header bidding starts before mediation, and the user's consent follows the start.
            // Take(8) cuts off the calls that come after these.
            Assert.Equal(
                [
                    "mediation.SetVerboseLogging", "mediation.SetKey", "headerBidding.Start", "mediation.Start",
                    "mediation.SetAgeRestricted", "mediation.SetMuted", "mediation.SetCreativeDebugger",
                    "mediation.SetUserConsent",
                ],
                AdSdkCalls().Take(8));
            Assert.Equal("True", app.CallsTo("mediation", "SetUserConsent").Single()["isGiven"]);

            IEnumerable<string> AdSdkCalls() =>
                app.SdkCalls.Where(call => call.Sdk is "mediation" or "headerBidding").Select(c => $"{c.Sdk}.{c.Call}");
        });
    }

    /// <summary>
    /// Without a configuration or a key the start stops before any mediation call, creates no
    /// banner and logs the invalid id. With a key and a failing SDK, the calls are made and the
    /// banner object exists, but the result is the same failure.
    /// </summary>
    [Theory]
    [InlineData(null, "Normal", false)]
    [InlineData("{\"ApplicationID\": \"\"}", "Normal", false)]
    [InlineData("{\"ApplicationID\": \"key\"}", "Fail", true)]
    public void The_start_fails_without_a_configuration_a_key_or_a_working_sdk(string? config, string mode, bool reachesSdk)
    {
        using var device = NewDevice()
            .WithContent($"Config/{Config}.json", config)
            .WithBehaviour($"{{'mediation': {{'mode': '{mode}'}}}}");
        Fresh.Modules(device, app =>
        {
            Assert.Equal(InitializationResult.FailedToInitialize, app.StartAds());

            Assert.Equal(reachesSdk, app.CallsTo("mediation").Count > 0);
            Assert.Equal(reachesSdk, ApplovinMediationService.Instance.Banner is not null);
            Assert.Equal(!reachesSdk, app.HasLogged("Application ID is invalid!"));
            Assert.False(Lumora.AppOpen.IsLoaded);
        });
    }

    /// <summary>
    /// The advertising id arrives without delay and mediation only after 0.2 seconds, so the device
    /// is known as a tester by then. The stored consent value 2 must reach the SDK as a refusal.
    /// </summary>
    [Fact]
    public void A_tester_gets_the_debugger_and_a_refusal_is_passed_on() => NewDevice()
        .WithPreferences("{'userConsent': 2}")
        .WithBehaviour("{'advertisingId': {'id': 'tester', 'delay': 0}, 'mediation': {'delay': 0.2}}")
        .WithConfig("LumoraConfig", "{'TestDeviceIds': ['tester'], 'OpenMediationDebuggerOnTestDevices': true}")
        .Run(app =>
        {
            app.Wait(2);

            Assert.Equal("False", app.CallsTo("mediation", "SetUserConsent").Single()["isGiven"]);
            Assert.Contains("REWARDED VIDEO  rewarded\nloaded", app.TextOf("units"));
            app.Tap("closeDebuggerButton");
            Assert.True(Focus.HasFocus);
        });

    [Fact]
    public void The_id_lists_hold_each_unit_once_and_the_author_hears_of_doubles()
    {
        var config = new ApplovinMediationServiceConfig { BannerID = "B", FastBannerId = "F" };
        // The fast id stays out of the list while UseFastBanner is off.
        Assert.Equal(["B"], config.BannerAdUnitIds);
        Assert.Empty(config.Validate());

        (config.UseFastBanner, config.AndroidBannerAdUnitIds) = (true, ["B", "A"]);
        (config.IosBannerAdUnitID, config.IosFastBannerAdUnitId) = ("X ", " X");

        // The fast id leads, and B appears once although it is both the default and a member of
        // the Android list. That double is the first problem reported below; the second arises
        // because "X " and " X" are equal once trimmed.
        Assert.Equal(["F", "B", "A"], config.BannerAdUnitIds);
        Assert.Collection(
            config.Validate(),
            problem => Assert.StartsWith("Banner ad unit (B) CANNOT be included", problem),
            problem => Assert.Equal("Default banner (X) and fast banner (X) cannot be the same!", problem));
    }
}
