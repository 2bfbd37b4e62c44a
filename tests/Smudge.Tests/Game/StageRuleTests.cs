/*
 * Checks how a level judges a stroke when the finger lifts: which areas count, when the stage
 * moves on, and what is erased or restored. Rules are written in a short text form, which Stages,
 * Rules and Line turn into the JSON members of a fixture level. The main theory plays a row's
 * strokes in order and compares the stage reached and the areas left erased. Other tests cover
 * cancelled touches, special endings, hints and parts that follow a bone, some of them on levels
 * of the game itself.
 */
using Smudge.Levels;

namespace Smudge.Tests.Game;

public class StageRuleTests
{
    /// <summary>
    /// Maps the short words of a rule to the level's JSON members. A word that is missing here
    /// makes Line throw, so a typing error in a row cannot pass unnoticed.
    /// </summary>
    private static readonly Dictionary<string, string> Flags = new()
    {
        ["erase"] = "shouldErase",
        ["keep"] = "keepOnFinish",
        ["shield"] = "protectOnThisState",
        ["freeze"] = "excludeFromResets",
    };

    // A rule is "stage: area minScore flags, ...". A stroke scrubs the areas that it names; "a." taps a fifth of a.
    [Theory]
    [InlineData("a weak stroke is undone", 1, "0: a 60 erase", "", "a.", 0, "")]
    [InlineData("a passed area is cleaned up", 2, "0: a 10 erase", "", "a.", 1, "a")]
    [InlineData("a stage takes one stroke", 1, "0: a 60 erase, b 60 erase", "", "a b", 0, "")]
    [InlineData("every line must pass", 1, "0: a 60 erase, b 5", "", "ab", 0, "")]
    [InlineData("a spoilt area outweighs a pass", 1, "0: a 60 erase", "0: b 5", "ab", 0, "")]
    [InlineData("a shielded area is not cut", 2, "0: a 60 erase", "0: b 5 shield", "ab", 1, "a")]
    [InlineData("the stage's own rule goes first", 3, "-1: b 60 erase; 0: a 60 erase; 0: c 60 erase, b 101", "", "ab", 1, "a")]
    [InlineData("a threshold of 0 passes at any lift", 2, "0: a 0 erase; 1: b 60 erase", "", "b.", 1, "a")]
    [InlineData("frozen lines allow any order", 2, "-1: a 60 erase freeze; -1: b 60 erase freeze", "", "b b a", 2, "ab")]
    [InlineData("only an equal line is frozen", 3, "0: a 60 erase freeze; 1: a 61 erase, b 60 erase", "", "a", 1, "")]
    [InlineData("the win erases what is not kept", 1, "0: a 60 erase keep", "0: b 50, c 50 keep", "a", 1, "b")]
    [InlineData("the reset follows the win", 1, "0: a 60 erase", "-1: b 50", "a", 1, "a")]
    [InlineData("lifts after the win do nothing", 1, "0: a 60 erase; 1: b 0 erase", "", "a b", 1, "a")]
    public void A_lift_is_judged_by_the_rules(
        string story, int finishOnStage, string erase, string protect, string strokes, int stage, string erased) =>
        FixtureLevel.Play(Stages(finishOnStage, erase, protect), game =>
        {
            var level = game.CurrentLevel();
            // Spaces separate strokes and letters name areas: "ab" is one stroke over both areas
            // and judged once, while "a b" is two strokes with a lift after each.
            foreach (string stroke in strokes.Split(' '))
            {
                if (stroke.EndsWith('.'))
                    game.Tap(game.Area(stroke[..1]).Owner.CanvasRect.Center());
                else
                    game.Scrub([.. stroke.Select(area => $"{area}")]);
            }

            // An undone area must be back at exactly 0 to stay off this list, and the check below
            // wants the others at exactly 1. With "0: a 10 erase" the tap clears only a fifth,
            // which beats 10, and the game must then clear the rest.
            var touched = level.scratchCardManagers.Where(area => area.Meter.Fraction > 0).ToList();
            string gone = string.Concat(touched.Select(area => area.Owner.Name));
            // The story is in both tuples so that a failure message shows which row broke.
            Assert.Equal((story, stage, erased), (story, level.levelState, gone));
            Assert.All(touched, area => Assert.Equal(1, area.Meter.Fraction));
            Assert.Equal(stage >= finishOnStage, level.isCompleted);
        });

    [Fact]
    public void A_stroke_that_spoils_a_protected_area_is_undone() => Fresh.Game(new Device().WithConsent(), game =>
    {
        game.OpenLevel("free-the-bird");
        // Taken from the level's data, so the stroke covers the area that the first rule asks for
        // before it runs on into the bird.
        string target = game.CurrentLevel().Data.eraseStates[0].eraseProgression[0].area;

        game.Scrub(target, "bird");
        game.Wait(4);

        Assert.Equal(0, game.Erased(target));
        Assert.False(game.IsVisible("nextLevelButton"));
        Assert.True(game.TimesHeard("miss") > 0);
    });

    [Fact]
    public void A_cancelled_touch_is_not_judged_and_falls_silent() => FixtureLevel.Play(Stages(1, "0: a 5 erase"), game =>
    {
        // Raw host events carry pixels, not canvas units, so the point is converted first.
        var pixel = Screen.ToPixels(game.Area("a").Owner.CanvasRect.Center());

        game.Send(new(HostEventKind.PointerDown) { Position = pixel, Finger = 1 });
        var rubbing = Assert.Single(game.Host.Sounds, sound => sound.Name == "rub");
        game.Send(new(HostEventKind.PointerCanceled) { Position = pixel, Finger = 1 });

        Assert.True(rubbing.WasStopped);
        // One dab clears about a fifth, enough for the threshold of 5, so an ordinary lift would
        // have moved the stage on.
        Assert.Equal(0, game.CurrentLevel().levelState);
    });

    [Fact]
    public void A_rule_with_its_own_ending_never_shows_the_common_one() => Fresh.Game(new Device().WithConsent(), game =>
    {
        var level = game.OpenLevel("crescent-moon");

        game.Solve();

        Assert.Equal("napOnRight", level.Picture().CurrentAnimation);
        Assert.True(game.IsVisible("crescentRight"));
    });

    [Fact]
    public void A_hint_pulses_each_stages_area_in_turn_and_wakes_the_companions() => FixtureLevel.Play(
        Stages(2, "0: a 60 erase; 1: b 60 erase") + ", 'hintFrames': [{ 'area': 'a' }], "
        + "'colorOnHint': [{ 'part': 'c', 'color': '#000000' }], 'checkMarks': [{ 'area': 'a', 'at': [500, 80] }]",
        game =>
        {
            var frame = game.Find("hintFrame/frame").Require<Image>();
            Assert.False(frame.Enabled);

            GameManager.Instance.UseHint();
            game.Wait(1);
            // Sampled one second into the pulse: a is darkened while b is still white. After a is
            // passed, the same sample must find b darkened without a second hint.
            Assert.Equal(0.35, game.Area("a").Image.Color.R, 0.02);
            Assert.Equal(Color.White, game.Area("b").Image.Color);
            Assert.Equal(SkiaSharp.SKColors.Black, game.ColorAt(new(540, 1240)));
            Assert.True(frame.Enabled);
            // The mark belongs to area a, so it may show only once a is passed, not when the hint
            // starts.
            Assert.False(game.IsVisible("checkImage"));

            game.Scrub("a");
            game.Wait(1);
            Assert.Equal(0.35, game.Area("b").Image.Color.R, 0.02);
            Assert.True(game.IsVisible("checkImage"));

            game.Scrub("b");
            Assert.False(frame.Enabled);
        });

    [Fact]
    public void A_follower_keeps_its_distance_from_its_bone() => FixtureLevel.Play(
        FixtureLevel.RubA + ", 'followBones': [{ 'part': 'c', 'target': 'b' }], "
        + "'animations': { 'A': { 'duration': 1, 'bones': { 'b': { 'move': [[0, 0, 0], [1, -200, 0]] } } } }",
        game =>
        {
            // Halfway through a one-second move of -200, b has gone about 100; the range leaves
            // room for timing. What matters is the next check, that c stays 300 to the left of b
            // wherever b is.
            game.Wait(0.5);

            Assert.InRange(game.Find("b").CanvasPosition.X, 700, 780);
            Assert.Equal(game.Find("b").CanvasPosition.X - 300, game.Find("c").CanvasPosition.X, 0.1);
        });

    /// <summary>
    /// Gives bare members without the outer braces, so that callers can append more after a comma.
    /// An empty protect text becomes an empty list.
    /// </summary>
    internal static string Stages(int count, string erase, string protect = "") =>
        $"'finishOnStage': {count}, 'eraseStates': {Rules(erase)}, 'protectStates': {Rules(protect)}";

    /// <summary>
    /// Semicolons part the stages, a colon ends the stage number, and commas part the lines: "0: a
    /// 60 erase, b 5" is one stage 0 with two lines. The number may be -1, and spaces around it are
    /// accepted.
    /// </summary>
    private static string Rules(string rules) => Json.Write(
        from rule in rules.Split(';', StringSplitOptions.RemoveEmptyEntries)
        let halves = rule.Split(':')
        select new { stage = int.Parse(halves[0]), eraseProgression = halves[1].Split(',').Select(Line) });

    /// <summary>
    /// The first word is the area, the second the score, and the rest are flags: "a 60 erase keep"
    /// gives area a, minScore 60, shouldErase and keepOnFinish. Flags not named are left out, not
    /// written as false. A line needs at least two words.
    /// </summary>
    private static Dictionary<string, object> Line(string line)
    {
        string[] words = line.Trim().Split(' ');
        return new(words[2..].ToDictionary(flag => Flags[flag], object (_) => true))
        {
            ["area"] = words[0],
            ["minScore"] = int.Parse(words[1]),
        };
    }
}
