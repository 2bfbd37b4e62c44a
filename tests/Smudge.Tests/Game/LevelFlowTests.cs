/*
 * Follows the player from level to level: first launch, tutorial, win, wrap into a replay,
 * relaunch, and the developer's ways to jump. Progress lives in the preferences, so tests about
 * returning players launch twice on one device, and others store an id before the launch with
 * AtLevel. Level ids count from 1 along the level order, which most of the tests here replace with
 * a short one of their own. Broken levels are made from the fixture's squares, and the log tells
 * which of them was passed over.
 */
using SkiaSharp;
using Smudge.Hud;
using Smudge.Levels;

namespace Smudge.Tests.Game;

public class LevelFlowTests
{
    [Fact]
    public void A_new_player_gets_from_the_prompt_to_level_two_and_finds_it_again()
    {
        using var device = new Device();
        Fresh.Game(device, game =>
        {
            game.Wait(2);
            Assert.True(game.IsVisible("loadingBar"));
            game.Tap("okButton");

            game.WaitForLevel();
            Assert.Empty(game.Errors);
            Assert.False(game.IsVisible("loadingBar"));
            Assert.Equal(["Level 1", "Where is Smudge?"], [game.TextOf("levelDisplay"), game.TextOf("levelInsideText")]);
            Assert.False(game.IsVisible("hintButton"));

            game.WinAndGoOn();
            Assert.Equal("Level 2", game.TextOf("levelDisplay"));
            Assert.True(game.IsVisible("hintButton"));
            Assert.False(game.IsVisible("hand"));
        });
        // The same device is launched again, so the level reached and the events sent must come
        // from what the first launch stored.
        Fresh.Game(device, game =>
        {
            Assert.Equal(GameHelpers.PackagedLevel(2), game.WaitForLevel().Owner.Name);
            game.Wait(1);

            // The events of both launches are in this list. Level 2 was started in each of them,
            // yet its start appears once, because a sent event leaves a "_Sended" key in the
            // preferences.
            Assert.Equal(
                [
                    """(LevelID="1", LevelState="Start", LevelStart="true", LevelComplete="false", UsedHint="false")""",
                    """(LevelID="1", LevelState="Complete", LevelStart="false", LevelComplete="true", UsedHint="false")""",
                    """(LevelID="2", LevelState="Start", LevelStart="true", LevelComplete="false", UsedHint="false")""",
                ],
                game.AppAnalyticsEvents().Where(sent => sent.StartsWith("LevelEvent")).Select(sent => sent[sent.IndexOf('(')..]));
            Assert.Equal("Send", Preferences.GetString(
                "LevelEvent_LevelID=1_LevelState=Start_LevelStart=true_LevelComplete=false_UsedHint=false_Sended"));
            Assert.True(Preferences.HasKey("Adjust_level1_complete_Sended"));
            Assert.False(Preferences.HasKey("Adjust_level2_start_Sended"));
        });
    }

    [Fact]
    public void Doing_as_the_tutorial_hand_does_wins_the_first_level() => Fresh.Game(new Device().WithConsent(), game =>
    {
        var level = game.WaitForLevel();
        var hand = game.Find("hand");

        game.Press(hand.CanvasPosition);
        Assert.False(hand.IsActive);
        // The hand is hidden by the press but goes on along its path, and reading its position
        // anew for each of the 300 moves makes the finger follow it.
        for (int frame = 0; frame < 5 * 60; frame++)
            game.MoveTo(hand.CanvasPosition);
        game.Lift();

        Assert.True(level.isCompleted);
        Assert.False(game.IsVisible("hand"));
    });

    [Fact]
    public void The_last_level_wraps_into_a_replay_without_the_tutorial() => Fresh.Game(TwoLevels(at: 2), game =>
    {
        game.WaitForLevel();
        game.WinAndGoOn();

        Assert.Equal("find-smudge", game.CurrentLevel().Owner.Name);
        Assert.Equal("Level 3", game.TextOf("levelDisplay"));
        Assert.False(game.IsVisible("hand"));
        Assert.True(game.IsVisible("hintButton"));
        // The stored id goes back to 1 while the number on display goes on to 3. REPLAY records
        // the wrap, so this first level can be told from a new player's.
        Assert.Equal((1, 1), (Preferences.GetInt("REPLAY"), Preferences.GetInt("ComplatedLevelID")));
        Assert.True(Preferences.HasKey("Adjust_last_level_complete_Sended"));
    });

    [Fact]
    public void A_level_added_to_the_packaged_order_is_reached_by_an_existing_player()
    {
        using var device = new Device().AtLevel(1).WithLevelOrder("find-smudge");
        // Launching with the one-level order first makes this an existing player, whose
        // preferences were written before "odd-duck" was added.
        Fresh.Game(device, game => game.WaitForLevel());

        Fresh.Game(device.WithLevelOrder("find-smudge", "odd-duck"), game =>
        {
            game.WaitForLevel();
            game.WinAndGoOn();
            Assert.Equal("odd-duck", game.CurrentLevel().Owner.Name);
        });
    }

    [Fact]
    public void The_next_level_is_read_during_the_celebration_and_not_when_next_is_pressed()
    {
        // The level names a sound, which its record shares as it is read.
        using var device = new Device().AtLevel(1).WithLevelOrder("find-smudge", FixtureLevel.Id)
            .WithSquares(FixtureLevel.RubA + ", 'eraseSound': 'beep'");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.Win();
            // With both files gone after the win, the level can come only from what was read
            // during the celebration.
            device.WithContent($"Levels/{FixtureLevel.Id}/level.json", null).WithContent($"Levels/{FixtureLevel.Id}/picture.svg", null);

            game.Tap("nextLevelButton");
            Assert.Equal(FixtureLevel.Id, game.WaitForLevel().Owner.Name);
            // The point (200, 200) is the middle of square "a", which is filled with red, so the
            // picture must have been drawn and not just the level named.
            Assert.Equal(SKColors.Red, game.ColorAt(game.CurrentLevel().skeleton!.ToCanvas(new(200, 200))));
        });
    }

    /// <summary>
    /// A stored 2 points at the second name, and loading moves on until a level works, so "no-area"
    /// and "bad-json" are both passed over before "odd-duck". An id of 7 in an order of two has no
    /// name, which leaves the logged path bare, and play starts from the first level. When nothing
    /// in the order loads, "find-smudge" is shown although the order does not name it.
    /// </summary>
    [Theory]
    [InlineData("find-smudge nowhere odd-duck", 2, "odd-duck", "Levels/nowhere")]
    [InlineData("find-smudge no-area bad-json odd-duck", 2, "odd-duck", "Levels/bad-json")]
    [InlineData("find-smudge ../Outside odd-duck", 2, "odd-duck", "Levels/../Outside")]
    [InlineData("odd-duck find-smudge", 7, "odd-duck", "Levels/")]
    [InlineData("nowhere no-area", 1, "find-smudge", "Levels/nowhere")]
    public void A_level_that_does_not_load_gives_way_to_the_next(string order, int stored, string shown, string logged)
    {
        // Three levels are broken in different ways: "no-area" has a rule for an area "z" that the
        // picture lacks, "bad-json" breaks off after a colon, and "../Outside" is well formed but
        // lies outside the Levels folder. "nowhere" is never written.
        using var device = new Device().AtLevel(stored)
            .WithRemoteText("DefaultLevelOrder", GameHelpers.LevelOrder(order.Split(' ')))
            .WithSquares(FixtureLevel.RubA.Replace("'a'", "'z'"), "no-area")
            .WithSquares("'finishOnStage': ", "bad-json")
            .WithSquares(FixtureLevel.RubA, "../Outside");
        Fresh.Game(device, game =>
        {
            Assert.Equal(shown, game.WaitForLevel().Owner.Name);
            Assert.Contains($"<color=red>Level Prefab Not Found: {logged}</color>", game.Logs);
            // Besides the card frame there is one child, the level shown, so the failed attempts
            // leave nothing behind on the stage.
            Assert.Single(GameManager.Instance.Owner.Children, child => child.Name != "cardFrame");
        });
    }

    /// <summary>
    /// The order holds two levels, so 0 and 3 lie just outside it at either end. The stored id is
    /// corrected to 1 as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_stored_id_out_of_range_starts_at_the_first_level(int stored) => Fresh.Game(TwoLevels(stored), game =>
    {
        Assert.Equal("find-smudge", game.WaitForLevel().Owner.Name);
        Assert.Equal(1, Preferences.GetInt("ComplatedLevelID"));
    });

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Only_developers_have_the_level_keys_and_the_count_stays_above_zero(bool developer, int id) =>
        Fresh.Game(TwoLevels(at: 1, developer), game =>
        {
            game.WaitForLevel();

            game.PressKey(Key.N);
            game.PressKey(Key.B);
            game.PressKey(Key.B);

            // With two levels a step leads from 1 to 2 or back, so three presses starting from 1
            // end at 2, while the completed count must not fall below 1. Without developer rights
            // the keys do nothing.
            Assert.Equal((id, 1), (GameManager.Instance.currentlevelID, Preferences.GetInt("CompletedLevelCount")));
            Assert.Equal(developer, game.IsVisible("levelSelect"));
        });

    [Fact]
    public void A_jump_in_mid_celebration_is_clamped_unstored_and_leaves_no_next_button() =>
        Fresh.Game(TwoLevels(at: 2, developer: true), game =>
        {
            game.WaitForLevel();
            game.Solve();

            game.Tap("levelSelect");
            game.Type("99");
            game.Tap("levelSelectButton");
            // Longer than the three seconds after which the solved level would have shown its Next
            // button, so a celebration that outlived the jump would be caught.
            game.Wait(4);

            Assert.Equal("Level 2", game.TextOf("levelDisplay"));
            // Winning the last of two levels stored the wrap to 1. The jump, clamped from 99 to 2,
            // must not write over it.
            Assert.Equal(1, Preferences.GetInt("ComplatedLevelID"));
            Assert.False(game.IsVisible("nextLevelButton"));
        });

    /// <summary>
    /// Digits too long for an integer still count as a whole number and are clamped to the nearer
    /// end, 2 or 1. A decimal or a blank is not a whole number and leaves the level as it is.
    /// </summary>
    [Theory]
    [InlineData(2, "0", 1)]
    [InlineData(1, "99999999999999999999", 2)]
    [InlineData(2, "-99999999999999999999", 1)]
    [InlineData(1, "2.0", 1)]
    [InlineData(2, " ", 2)]
    public void The_level_selector_takes_any_whole_number_into_range_and_ignores_the_rest(int at, string text, int id) =>
        Fresh.Game(TwoLevels(at, developer: true), game =>
        {
            game.WaitForLevel();

            UIManager.Instance.DebugLevelSelectorButton(text);

            Assert.Equal(id, GameManager.Instance.levelID);
        });

    private static Device TwoLevels(int at, bool developer = false) =>
        new Device { Dev = developer }.AtLevel(at).WithLevelOrder("find-smudge", "odd-duck");
}
