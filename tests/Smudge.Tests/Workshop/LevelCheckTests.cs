using Smudge.Tests.Game;

namespace Smudge.Tests.Workshop;

public class LevelCheckTests
{
    private const string OverA = "'120,120 280,120 280,170 120,170 120,220 280,220 280,270 120,270'";
    private const string Fair = "'eraseStates': [{ 'eraseProgression': [{ 'area': 'a', 'minScore': 60, 'shouldErase': true }] }]";
    private const string Shield = "'protectStates': [{ 'stage': -1, 'eraseProgression': [{ 'area': 'b', 'minScore': 5, 'keepOnFinish': true }] }]";
    private const string Unkept = "'protectStates': [{ 'stage': 0, 'eraseProgression': [{ 'area': 'b', 'minScore': 5 }] }]";

    [Fact]
    public void The_shipped_levels_pass()
    {
        var run = WorkshopRun.Of("check");

        Assert.Equal("No problems.", string.Join('\n', run.Lines));
        Assert.Equal(0, run.ExitCode);
    }

    // Each level is the squares "a", "b" and "c"; ' stands for ".
    [Theory]
    [InlineData("a fair level", $"{Fair}, {Shield}, 'solution': [[{OverA}]]", "")]
    [InlineData("unsolvable", $"{Fair}, {Shield}, 'solution': [['700,120 880,120']]", "The solution does not pass stage 0.")]
    [InlineData("won by scrubbing", $"{Fair}, 'solution': [[{OverA}]]", "Scrubbing the whole picture passes stage 0.")]
    [InlineData("a decoy that vanishes", $"{Fair}, {Unkept}, 'solution': [[{OverA}]]", "The decoy \"b\" has vanished")]
    [InlineData("no solution", $"{Fair}, {Shield}", "The solution has 0 stages, and the level 1.")]
    [InlineData("a lost animation", $"'eraseStates': [{{ 'eraseProgression': [{{ 'area': 'a', 'minScore': 60, 'shouldErase': true }}], 'animSeq': [{{ 'animToPlay': 'cheer' }}] }}], {Shield}, 'solution': [[{OverA}]]", "There is no animation \"cheer\".")]
    public void A_level_is_played_and_its_faults_are_named(string story, string members, string fault)
    {
        using var device = new Device()
            .WithSquares($"'finishOnStage': 1, {members}")
            .WithContent("Texts/Game/Squares.json", "{ 'Level/Levelsquares': { 'English': 'Squares', 'Turkish': 'Kareler', 'Arabic': 'مربعات', 'Hebrew': 'ריבועים' } }".Replace('\'', '"'));

        var run = WorkshopRun.Of("check", FixtureLevel.Id, "--content", device.ContentFolder);

        var problems = run.Lines.Where(line => line.StartsWith("content/Levels/squares/", StringComparison.Ordinal)).ToList();
        if (fault.Length == 0)
        {
            Assert.Equal((story, 0, "No problems."), (story, run.ExitCode, string.Join('\n', run.Lines)));
        }
        else
        {
            Assert.Equal((story, 1), (story, run.ExitCode));
            Assert.Contains(problems, line => line.Contains(fault, StringComparison.Ordinal));
        }
    }
}
