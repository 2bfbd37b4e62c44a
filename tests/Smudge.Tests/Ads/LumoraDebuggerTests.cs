/*
 * Opens the Lumora debug page on a scripted launch, checks the rows it lists, and then reads
 * values and presses buttons to see that they reach the facades.
 */
namespace Smudge.Tests.Ads;

public sealed class LumoraDebuggerTests
{
    [Fact]
    public void The_page_shows_each_formats_last_ad_and_drives_the_facades() => AdLaunch.Scripted((app, service) =>
    {
        var page = app.OpenDebugPage("Lumora");
        Assert.True(page.Value<bool>("ScriptedMediation"));
        var rows = page.Rows.SkipWhile(row => row != "OpenDebugMenu").ToList();
        // Equal distinct and total counts prove that no row name repeats; adding a row means
        // raising both.
        Assert.Equal(119, rows.Distinct().Count());
        Assert.Equal(119, rows.Count);
        Assert.Equal("AutoLoadAppOpenAfterInit", rows[rows.IndexOf("AppOpenRetryAttempt") + 1]);
        Assert.Equal("BannerDestroy", rows[rows.IndexOf("InterstitialRetryAttempt") - 1]);
        Assert.Equal("OpenMediationDebuggerOnTestDevices", rows[^1]);

        service.AppOpen.FinishLoad();
        // 0.0025 dollars times 1000 is an eCPM of 2.5 dollars, or 250 cents.
        service.AppOpen.Pay(0.0025);
        Assert.Equal(("Acme", "250", "2.5"), (page["Source"], page["Ecpm"], page["EcpmInDollar"]));
        Assert.Equal(("", ""), (page["BannerSource"], page["BannerEcpm"]));
        Assert.Equal("10,100", page["BannerEcpmEventThresholds"]);
        Assert.Equal(0, page.Value<float>("Cooldown"));
        // The 120 second first cooldown has already been running for some seconds.
        Assert.InRange(page.Value<float>("InterstitialCooldown"), 114, 116);

        page.Set("TestTag", "trial");
        page.Press("RewardedVideoShow");
        service.RewardedVideo.Close();
        page.Press("ClearTestTag");
        page.Press("RewardedVideoShow");
        // A cleared tag reaches the ad as null, not as an empty string.
        Assert.Equal(["trial", null], service.RewardedVideo.ShownTags);
        Assert.True(app.HasLogged("Rewarded Video watched"));
    });
}
