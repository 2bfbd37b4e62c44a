/*
 * Runs the facades on the dummy mediation service, whose config decides how long a load takes and
 * whether loading, showing, rewarding and starting succeed.
 */
using PellucorGames.LumoraModule;

namespace Smudge.Tests.Ads;

public sealed class DummyMediationTests
{
    [Theory]
    [InlineData("{}", "watched")]
    [InlineData("{'GiveRewardAfterRewardedVideo': false}", "aborted")]
    [InlineData("{'ShowRewardedVideoSuccessfully': false}", "aborted")]
    public void Ads_load_after_their_delay_and_a_video_ends_inside_its_show(string config, string outcome) =>
        AdLaunch.Dummy(config, app =>
        {
            // The two waits bracket the default delay of 3 seconds: nothing is loaded at 2.9, and
            // all is ready at 3.1.
            app.Wait(2.9);
            Assert.False(Lumora.RewardedVideo.IsLoaded || Lumora.Banner.IsLoaded);
            app.Wait(0.2);
            Assert.True(Lumora.RewardedVideo.IsLoaded && Lumora.Interstitial.IsLoaded && Lumora.Banner.IsShowing);

            string heard = "";
            Lumora.RewardedVideo.Show(() => heard += "watched", () => heard += "aborted");

            // Show has already answered when it returns, and the next load has begun, so no wait
            // is needed here.
            Assert.Equal(outcome, heard);
            Assert.True(Lumora.RewardedVideo.IsLoading && Lumora.Banner.IsShowing);
            Assert.False(Lumora.Mrec.Enabled);
        });

    [Fact]
    public void Each_format_follows_its_own_switch_and_delay() =>
        AdLaunch.Dummy("{'LoadInterstitialSuccessfully': false, 'LoadInterstitialDelay': 0, 'LoadBannerDelay': 0}", app =>
        {
            Assert.True(Lumora.Banner.IsShowing);
            // With a delay of 0 the load has failed by the time the launch ends, so one retry is
            // already counted.
            Assert.Equal(1, Lumora.Interstitial.RetryAttempt);

            app.Wait(1);
            // Going offline first makes the facade refuse the load, whatever the delay.
            app.SetOnline(false);
            Lumora.AppOpen.Load();
            Assert.False(Lumora.AppOpen.IsLoading);
        });

    [Fact]
    public void A_service_that_fails_to_start_leaves_every_format_disabled() =>
        AdLaunch.Dummy("{'InitializeSuccessfully': false}", app =>
        {
            Assert.True(AdLaunch.HasFailed(Lumora.Instance));
            Assert.False(Lumora.RewardedVideo.Enabled);
            Assert.True(app.HasLogged("DummyMediationService Service initialization failed."));
        });
}
