/*
 * Pins the rules the Lumora facades add on top of a mediation service: retry delays, show
 * cooldowns, reloads, banner hiding and reward callbacks. Each test launches with
 * ScriptedMediation, calls a facade as the game would, and plays the ad network's part through the
 * matching ScriptedAd. Since the scripted ad changes state only when told to, differences in its
 * counters and tags come from decisions of the facade.
 */
using System.Globalization;
using PellucorGames.LumoraModule;

namespace Smudge.Tests.Ads;

public sealed class FacadeTests
{
    private const string NoFirstCap = "{'FirstInterstitialShowCap': 0}";

    /// <summary>
    /// The wait doubles from 2 seconds and stops growing at 64; a successful load takes it back to
    /// 2. A time scale of 0 freezes game time, so retries still arriving proves that they run on
    /// real time.
    /// </summary>
    [Fact]
    public void Failed_loads_are_retried_ever_later_in_real_time_until_one_succeeds() => AdLaunch.Scripted((app, service) =>
    {
        var ad = service.Interstitial;
        Time.Scale = 0;

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToRetry()).ToArray());
        ad.FinishLoad();
        Assert.Equal(2, SecondsToRetry());

        int SecondsToRetry()
        {
            var (loads, start) = (ad.Loads, Time.RealNow);
            ad.FailLoad();
            // The limit of 70 seconds leaves room for the longest delay, 64.
            app.WaitUntil(() => ad.Loads > loads, atMostSeconds: 70);
            return (int)Math.Round(Time.RealNow - start);
        }
    });

    /// <summary>
    /// Each round asks one second too early, then 0.1 seconds after the cap has run out. The early
    /// call raises both failed and capped, while the call made during a show raises neither. The
    /// second cap counts from the close of the first ad.
    /// </summary>
    [Fact]
    public void Interstitials_wait_120_seconds_in_a_first_session_and_90_between_shows() => AdLaunch.Scripted((app, service) =>
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var heard = new List<string>();
        Lumora.Interstitial.FailedToShow += () => heard.Add("failed");
        Lumora.Interstitial.Capped += () => heard.Add("capped");
        Lumora.Interstitial.Closed += watched => heard.Add($"closed {watched}");

        foreach (int cap in (int[])[120, 90])
        {
            app.Wait(cap - 1);
            Lumora.Interstitial.Show("early");
            app.Wait(1.1);
            Lumora.Interstitial.Show("due");
            Lumora.Interstitial.Show("while showing");
            service.Interstitial.Close(watched: false);
        }

        Assert.Equal(["due", "due"], service.Interstitial.ShownTags);
        // An interstitial has nothing to earn, so the facade reports True even though the ad
        // closed with watched false.
        Assert.Equal(["failed", "capped", "closed True", "failed", "capped", "closed True"], heard);
        // One load at launch and one after each of the two closes.
        Assert.Equal(3, service.Interstitial.Loads);

        // The seconds are a value of the line, written the same in every culture.
        var waits = app.Logs.Where(line => line.Contains("Can't show interstitial.", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, waits.Length);
        Assert.All(waits, line => Assert.Matches(
            @"^\[LUMORA\] Can't show interstitial\. Wait \d+(\.\d+)? seconds\.\.\.\n\[com\.pellucor\.smudge\] $", line));
    });

    /// <summary>
    /// With the switch on, the failed show and the close each cause a load, and the close starts
    /// the 60 second cooldown. With it off, neither a load nor a cooldown follows, although the cap
    /// is set to 60.
    /// </summary>
    [Theory]
    [InlineData(true, 60, 2)]
    [InlineData(false, 0, 0)]
    public void The_cooldown_and_the_reloads_follow_one_switch(bool autoLoad, int cooldown, int loads) =>
        AdLaunch.Scripted((app, service) =>
        {
            (Lumora.Config.AppOpenShowCap, Lumora.Config.AutoLoadAppOpenAfterClose) = (60, autoLoad);

            service.AppOpen.FailShow();
            Lumora.AppOpen.Show();
            service.AppOpen.Close();

            Assert.Equal((cooldown, loads), (Lumora.AppOpen.Cooldown, service.AppOpen.Loads));
        });

    /// <summary>
    /// Closing a video guarantees at least 15 seconds before the next interstitial. With 120 left
    /// nothing changes; after 110 seconds the remaining 10 are raised to 15, even when the video
    /// was not watched to its end.
    /// </summary>
    [Fact]
    public void A_rewarded_video_pushes_the_next_interstitial_back_and_never_forward() => AdLaunch.Scripted((app, service) =>
    {
        service.RewardedVideo.Close();
        Assert.Equal(120, Lumora.Interstitial.Cooldown, 1);

        app.Wait(110);
        service.RewardedVideo.Close(watched: false);
        Assert.Equal(15, Lumora.Interstitial.Cooldown, 1);
    });

    [Fact]
    public void A_showing_banner_makes_way_for_an_interstitial_or_a_video_and_comes_back() =>
        AdLaunch.Scripted(NoFirstCap, (app, service) =>
        {
            service.Banner.FinishLoad();

            Assert.Equal((true, true), BannerUnderAndAfter(Lumora.AppOpen, service.AppOpen));
            // The interstitial goes before the video, because a closed video would hold it back
            // for 15 seconds.
            Assert.Equal((false, true), BannerUnderAndAfter(Lumora.Interstitial, service.Interstitial));
            Assert.Equal((false, true), BannerUnderAndAfter(Lumora.RewardedVideo, service.RewardedVideo));
            // After an explicit Hide, closing a video must not bring the banner back.
            Lumora.Banner.Hide();
            Assert.Equal((false, false), BannerUnderAndAfter(Lumora.RewardedVideo, service.RewardedVideo));

            (bool, bool) BannerUnderAndAfter(IAd facade, ScriptedAd ad)
            {
                facade.Show();
                bool under = Lumora.Banner.IsShowing;
                ad.Close();
                return (under, Lumora.Banner.IsShowing);
            }
        });

    /// <summary>
    /// A later Show replaces the waiting callbacks, and an answer uses them up, so a repeated Close
    /// stays silent.
    /// </summary>
    [Fact]
    public void A_rewarded_video_answers_its_last_caller_once() => AdLaunch.Scripted((app, service) =>
    {
        var video = service.RewardedVideo;
        var heard = new List<string>();

        Show("replaced");
        Show("a");
        video.Close();
        video.Close();
        Show("b");
        video.Close(watched: false);
        Show("c");
        video.FailShow();
        video.Close();

        // A reward that asks for the next video.
        Lumora.RewardedVideo.Show(() => Show("d"), null);
        video.Close();
        video.Close();

        Assert.Equal(["a watched", "b aborted", "c aborted", "d watched"], heard);

        void Show(string caller) =>
            Lumora.RewardedVideo.Show(() => heard.Add(caller + " watched"), () => heard.Add(caller + " aborted"));
    });

    /// <summary>
    /// Load is refused because the ad is loaded, Hide because it is hidden, the second Show because
    /// it is showing and the second Destroy because it is gone.
    /// </summary>
    [Fact]
    public void A_view_refuses_what_it_already_is() => AdLaunch.Scripted((app, service) =>
    {
        service.Mrec.FinishLoad();

        Lumora.Mrec.Load();
        Lumora.Mrec.Hide();
        Lumora.Mrec.Show("first");
        Lumora.Mrec.Show("second");
        Lumora.Mrec.Destroy();
        Lumora.Mrec.Destroy();

        Assert.Equal((0, "first", 1), (service.Mrec.Loads, Assert.Single(service.Mrec.ShownTags), service.Mrec.Destroys));
        Assert.True(app.HasLogged("Mrec is already hidden"));
    });
}
