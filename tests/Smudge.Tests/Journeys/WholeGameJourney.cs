/*
 * Follows one new player through two launches on the same device and judges the game by the calls
 * recorded for the outside SDKs. The steps build on each other: consent, level 1, an interstitial
 * after level 2, a hint paid for with a video in level 3, and then the purchase of no_ads. The
 * second launch checks that the purchase still holds. Milestone and LevelEvents turn configured
 * tokens and recorded calls into short texts to compare.
 */
using PellucorGames.LumoraModule;
using PellucorGames.TallyraModule;
using Smudge.Hints;
using Smudge.Levels;

namespace Smudge.Tests.Journeys;

/// <summary>A new player's first levels, told from what reached the outside SDKs.</summary>
public class WholeGameJourney
{
    /// <summary>
    /// None of these may be called before the player has agreed. Calls to other SDKs, such as the
    /// store, are not held to this.
    /// </summary>
    private static readonly string[] DataSdks =
    [
        "appAnalytics", "attribution", "advertisingId", "crashReporter", "messaging",
        "mediation", "headerBidding", "remoteConfig", "admost",
    ];

    [Fact]
    public void A_new_player_agrees_plays_watches_buys_no_ads_and_keeps_them()
    {
        using var device = new Device();
        Fresh.Game(device, game =>
        {
            game.WaitFor("okButton");
            // Gives a premature call time to happen; without the wait the next check could pass
            // simply by being early.
            game.Wait(5);
            Assert.DoesNotContain(game.SdkCalls, call => DataSdks.Contains(call.Sdk));
            game.Tap("okButton");

            Assert.Equal(GameHelpers.PackagedLevel(1), game.WaitForLevel().Owner.Name);
            game.WinAndGoOn();
            // Entering level 2 adds no attribution event, although the analytics events below do
            // include "2 Start".
            Assert.Equal(
                [Milestone("level1_start"), Milestone("level1_complete")],
                game.CallsTo("attribution", "TrackEvent").Select(call => call["Token"]));
            Assert.Equal(
                ["1 Start", "1 Complete", "2 Start"],
                LevelEvents(game));

            // The first interstitial of a first session waits 120 seconds; it comes at the end of a level.
            game.WaitUntil(() => Lumora.Interstitial.IsLoaded, what: "an interstitial");
            game.Wait(120);
            game.Win();
            game.WaitFor("closeAdButton");
            Assert.False(game.IsVisible("bannerAd"));
            // Nobody taps the close button here: the ad has to end by itself within this time and
            // give the banner back.
            game.Wait(2.5);
            Assert.False(game.IsVisible("closeAdButton"));
            Assert.True(game.IsVisible("bannerAd"));
            // Finds the latest showing of an interstitial, so that only events from then on are
            // compared. Names ending in "_loaded" are left out because they tell of loading and
            // not of this showing.
            var interstitialShow = game.SdkCalls.ToList().FindLastIndex(call => call is { Sdk: "mediation", Call: "Show" } && call["format"] == "INTER");
            Assert.Equal(
                ["AdRevenue_Total", "ad_impression", "ad_revenue_total"],
                game.SdkCalls.Skip(interstitialShow).Where(call => call.Call == "LogEvent" && call.Args.ToString().Contains("\"INTER\""))
                    .Select(call => call["name"]).Where(name => !name!.EndsWith("_loaded")));

            game.Tap("nextLevelButton");
            game.WaitForLevel();

            game.WaitUntil(() => Lumora.RewardedVideo.IsLoaded, what: "a rewarded video");
            // With no hints in stock, the tap below has to lead to a rewarded video instead of
            // using one up.
            Assert.Equal(0, HintStock.Count);
            game.Tap("hintButton");
            game.WatchAd();
            Assert.True(GameManager.Instance.isHintClicked);
            Assert.Contains(game.CallsTo("mediation", "Show"), call => call["format"] == "REWARDED");
            Assert.Contains("3 UsedHint", LevelEvents(game));

            game.TapThrough("shopButton", "no_ads/buyButton");
            game.AnswerStore();
            game.Wait(2.1);
            Assert.True(Lumora.NoAds);
            Assert.False(game.IsVisible("bannerAd"));
            Assert.Contains(game.CallsTo("mediation", "Destroy"), call => call["format"] == "BANNER");
            Assert.Equal("no_ads", Assert.Single(game.CallsTo("store", "Completed"))["productId"]);
            Assert.DoesNotContain("order", Assert.Single(game.CallsTo("admost", "TrackIapForAndroid"))["receipt"]);
        });

        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.Wait(10);

            Assert.True(Lumora.NoAds);
            Assert.False(game.IsVisible("bannerAd"));
            // Starts at the last start of the mediation SDK, so banners and interstitials from
            // before the purchase cannot count against this launch.
            var thisLaunch = game.SdkCalls.Skip(game.SdkCalls.ToList().FindLastIndex(call => call is { Sdk: "mediation", Call: "Start" }));
            // The "or" belongs to the pattern after "is", so both formats are tested for mediation
            // calls only.
            Assert.DoesNotContain(thisLaunch, call => call.Sdk == "mediation" && call["format"] is "BANNER" or "INTER");
            // Buying no_ads ends banners and interstitials, but rewarded videos must still be
            // loaded.
            Assert.Contains(thisLaunch, call => call is { Sdk: "mediation", Call: "Load" } && call["format"] == "REWARDED");
        });
    }

    private static string? Milestone(string name) => Tallyra.Config.events[name]!.adjustToken;

    /// <summary>
    /// Reduces each LevelEvent to the level and what happened, such as "3 UsedHint" or "1 Start". A
    /// used hint takes precedence over LevelState, and "?" stands in where no state was sent.
    /// LevelID and UsedHint must be present in each event and parameter names must be unique, or
    /// the dictionary throws.
    /// </summary>
    private static List<string> LevelEvents(TestPlayer game) =>
    [
        .. game.CallsTo("appAnalytics", "LogEvent").Where(call => call["name"] == "LevelEvent").Select(call =>
        {
            var values = call.Args.GetProperty("parameters").EnumerateArray()
                .ToDictionary(parameter => parameter.GetProperty("name").GetString()!, parameter => parameter.GetProperty("value").ToString());
            return $"{values["LevelID"]} {(values["UsedHint"] == "true" ? "UsedHint" : values.GetValueOrDefault("LevelState", "?"))}";
        }),
    ];
}
