/*
 * Plays the eraser panel and the lending of a rewarded eraser through taps, as a player would.
 * Play prepares the device, the remote eraser list and the trial setting, and waits for the store
 * and a video before the body runs. The tests then compare the eraser in use with what the
 * preferences hold, because a selection or an unlock has to survive the session.
 */
using Smudge.Erasers;

namespace Smudge.Tests.Game;

public class EraserPanelTests
{
    private const string Rewarded = "S4_Eraser_Button";

    private static string InUse => ErasersManager.Instance.selectedEraseId;

    [Fact]
    public void The_panel_follows_the_list_and_only_an_unlocked_eraser_is_selected() => Play(trials: false, game =>
    {
        game.TapThrough("erasePanelButton");
        // The buttons stand in the order of the remote list, and its entry "unknown", which
        // matches no eraser, is passed over.
        Assert.Equal(
            ["S2_Eraser_Button", "S0_Eraser_Button", Rewarded, "S24_Eraser_Button"],
            Stage.FindAll<Eraser>().Select(eraser => eraser.Owner.Name));

        // S2 can be selected, but S24 is locked: tapping it leaves S2 in use and stores no key for
        // S24.
        game.TapThrough("S2_Eraser_Button", "S24_Eraser_Button");

        Assert.Equal(("S2", "S2"), (InUse, Preferences.GetString("SelectedErase")));
        Assert.True(game.IsVisible("S2_Eraser_Button/selectedImage"));
        Assert.False(game.IsVisible("S0_Eraser_Button/selectedImage") || Preferences.HasKey("S24"));
    });

    [Fact]
    public void A_rewarded_eraser_is_unlocked_for_good_by_a_watched_video_only() => Play(trials: false, game =>
    {
        game.TapThrough("erasePanelButton");
        // Two attempts that must fail come first, a video that gives no reward and a tap while
        // offline, which opens the internet panel. After both, S0 is still in use and the video
        // mark remains.
        game.InstantVideos().GiveRewardAfterRewardedVideo = false;
        game.TapThrough(Rewarded);
        Network.ForcedOffline = true;
        game.TapThrough(Rewarded, "internetPanel/okButton");
        Assert.Equal("S0", InUse);
        Assert.True(game.IsVisible(Rewarded + "/videoImage"));

        Network.ForcedOffline = false;
        game.InstantVideos().GiveRewardAfterRewardedVideo = true;
        // Back online, a video has to be loaded again before the tap can show one.
        game.WaitForStoreAndVideo();
        game.TapThrough(Rewarded, "closeButton", "erasePanelButton");

        Assert.Equal(("S4", 1), (InUse, Preferences.GetInt("S4")));
        Assert.True(game.IsVisible(Rewarded + "/selectedImage"));
        Assert.False(game.IsVisible(Rewarded + "/videoImage"));
        // Only the successful attempt is reported. From the panel Select comes before Unlock,
        // while the popup after a level sends them the other way round.
        Assert.Equal(["Select", "Unlock"], EventsOfTheRewardedEraser(game));
    });

    [Theory]
    [InlineData("watchButton", "S4")]
    [InlineData("declineButton", "S2")]
    [InlineData("closeButton", "S2")]
    public void The_lent_eraser_is_kept_only_for_a_video(string answer, string afterwards) => Play(trials: true, game =>
    {
        // Winning level 3 leads to level 4, the level set by EraserLevelTick, where S4 is lent in
        // place of the stored S2.
        game.WinAndGoOn();
        Assert.Equal("S4", InUse);
        game.Win();
        Assert.Equal("Art/Erasers/S4", game.Find("holderImage").Require<Image>().Picture?.AssetPath);

        game.TapThrough("eraserRewPopup/" + answer, "nextLevelButton");

        // Declining and closing count alike: S2 returns, no key is stored for S4 and no event is
        // sent. Only the watched video keeps S4.
        Assert.Equal(afterwards, InUse);
        Assert.Equal(afterwards == "S4", Preferences.HasKey("S4"));
        Assert.Equal(afterwards == "S4" ? ["Unlock", "Select"] : [], EventsOfTheRewardedEraser(game));
    });

    /// <summary>
    /// Takes the text between EraserState=" and the next quote, so an event with
    /// EraserState="Unlock" gives Unlock. An S4 event without that field would throw.
    /// </summary>
    private static IEnumerable<string> EventsOfTheRewardedEraser(TestPlayer game) => game.AppAnalyticsEvents()
        .Where(sent => sent.Contains("EraserID=\"S4\""))
        .Select(sent => sent.Split("EraserState=\"")[1].Split('"')[0]);

    /// <summary>
    /// With trials the tick is 4 and S2 is already selected, so that there is an eraser to go back
    /// to. Without them the tick is 0 and the preferences are empty.
    /// </summary>
    private static void Play(bool trials, Action<TestPlayer> body)
    {
        using var device = new Device().AtLevel(3).WithInstantVideos()
            .WithPreferences(trials ? "{ 'SelectedErase': 'S2' }" : "{}")
            .WithRemoteSettings($$"""
                {
                  'EraserList': 'S2_Eraser_Button,unknown,S0_Eraser_Button,{{Rewarded}},S24_Eraser_Button',
                  'EraserState': 1,
                  'EraserLevelTick': {{(trials ? 4 : 0)}}
                }
                """);
        Fresh.Game(device, game =>
        {
            game.WaitForStoreAndVideo();
            body(game);
        });
    }
}
