/*
 * Runs the check command over levels: once over the default content, which must be free of
 * problems, and then over a fixture level built from the members each case supplies. The constants
 * are fragments of loosely quoted JSON that the cases combine, so that one member at a time can be
 * left out or spoiled. The expected fault is matched against the output line that starts with the
 * fixture level's path.
 */
using Smudge.Tests.Game;

namespace Smudge.Tests.Workshop;

public class LevelCheckTests
{
    private const string RubA = "'solution': [['120,120 280,120 280,180 120,180 120,240 280,240 280,280 120,280']]";
    private const string GuardB = "'protectStates': [{ 'stage': 0, 'eraseProgression': [{ 'area': 'b', 'minScore': 30, 'keepOnFinish': true }] }]";
    private const string Animations =
        "'animations': { 'A': { 'duration': 1, 'bones': { 'c': { 'turn': [[0, 0], [1, 5]] } } }, 'B': { 'duration': 1, 'bones': { 'c': { 'scale': [[0, 1, 1], [1, 2, 2]] } } } }";

    /// <summary>
    /// Single quotes keep the literal readable; the test swaps them for double quotes, which works
    /// as long as no text here holds an apostrophe.
    /// </summary>
    private const string Caption = "{ 'Level/Levelsquares': { 'English': 'a', 'Turkish': 'a', 'Arabic': 'a', 'Hebrew': 'a' } }";

    [Fact]
    public void Every_shipped_level_passes()
    {
        var run = WorkshopRun.Of("check");

        Assert.Equal("No problems.", Assert.Single(run.Lines));
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>
    /// Each failing case departs from the first, passing one in one respect: no guard, an unknown
    /// start animation, a solution of one straight stroke, or a guard without keepOnFinish. The
    /// last string doubles its braces because it is interpolated.
    /// </summary>
    [Theory]
    [InlineData($"{RubA}, {GuardB}", null)]
    [InlineData(RubA, "Scrubbing the whole picture passes stage 0.")]
    [InlineData($"{RubA}, {GuardB}, 'startAnimation': 'Nope'", "There is no animation \"Nope\".")]
    [InlineData($"{GuardB}, 'solution': [['120,120 280,120']]", "With a steady hand, the solution does not pass stage 0 with the brushes")]
    [InlineData($"{RubA}, 'protectStates': [{{ 'stage': 0, 'eraseProgression': [{{ 'area': 'b', 'minScore': 30 }}] }}]", "The decoy \"b\" has vanished at the win.")]
    public void A_level_is_played_and_its_faults_named(string members, string? fault)
    {
        using var device = new Device()
            .WithSquares($"{FixtureLevel.RubA}, 'emoji': 'Cat', {Animations}, {members}")
            .WithContent("Texts/Game/Squares.json", Caption.Replace('\'', '"'));
        foreach (string level in Directory.GetDirectories(Path.Join(device.ContentFolder, "Levels")))
        {
            // The first level stays, for the game to start with.
            if (Path.GetFileName(level) is not (FixtureLevel.Id or "find-smudge"))
                Directory.Delete(level, recursive: true);
        }

        var run = WorkshopRun.Of("check", "--content", device.ContentFolder);

        // The passing case allows one line only; a failing case may print other faults beside the
        // expected one.
        if (fault is null)
            Assert.Equal("No problems.", Assert.Single(run.Lines));
        else
            Assert.Contains(run.Lines, line => line.StartsWith($"content/Levels/{FixtureLevel.Id}: {fault}", StringComparison.Ordinal));
    }
}
