/*
 * Checks that an eraser lent for a trial level is taken back however the player leaves that level,
 * and that none is lent when the settings or preferences rule it out. Each test starts from
 * BeforeTheTrial, wins one level to reach the trial, and reads the selected eraser through InUse.
 */
using Smudge.Erasers;
using Smudge.Levels;

namespace Smudge.Tests.Game;

public class TrialEraserTests
{
    private static string InUse => ErasersManager.Instance.selectedEraseId;

    [Theory]
    [InlineData("quit")]
    [InlineData("skip")]
    [InlineData("win")]
    public void However_a_trial_level_is_left_the_players_own_eraser_comes_back(string exit)
    {
        using var device = BeforeTheTrial();
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            Assert.Equal("S2", InUse);
            game.WinAndGoOn();
            Assert.Equal("S23", InUse);
            Assert.All(game.CurrentLevel().scratchCardManagers, area => Assert.Equal("Art/Brushes/burst", area.Brush?.AssetPath));
            // Ends the session while S23 is still lent, so only the relaunch below can bring S2
            // back.
            if (exit == "quit")
                return;

            // "skip" goes straight to NextLevel with the level unsolved; "win" solves it first.
            if (exit == "win")
                game.Solve();
            GameManager.Instance.NextLevel();
            Assert.Equal("S2", InUse);
            Assert.False(GameManager.Instance.randomEraserRewardedState);
        });
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            Assert.Equal("S2", InUse);
        });
    }

    [Theory]
    [InlineData("{ 'S23': 1 }", "{}")]
    [InlineData("{}", "{ 'EraserState': 0 }")]
    [InlineData("{}", "{ 'EraserLevelTick': 0 }")]
    public void Nothing_is_lent_without_a_candidate_or_with_trials_off(string preferences, string settings) =>
        Fresh.Game(BeforeTheTrial().WithPreferences(preferences).WithRemoteSettings(settings), game =>
        {
            game.WaitForLevel();
            game.WinAndGoOn();

            Assert.Equal("S2", InUse);
        });

    /// <summary>
    /// Starts one level before the trial. Later settings are merged member by member, so a test can
    /// add its own and keep this eraser list.
    /// </summary>
    private static Device BeforeTheTrial() => new Device().AtLevel(9)
        .WithPreferences("{ 'SelectedErase': 'S2' }")
        .WithRemoteSettings("{ 'EraserList': 'S2_Eraser_Button,S23_Eraser_Button,S24_Eraser_Button' }");
}
