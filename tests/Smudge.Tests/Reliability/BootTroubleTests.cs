/*
 * Boots the whole game while an SDK or the network misbehaves, and checks how far the boot gets.
 * The tests set the trouble up on the device, or switch the network off during the run, then wait
 * for a level within a limit of twenty seconds. One case is the opposite: a mediation SDK that
 * hangs must keep the loading screen up. BootSteps.Watch supplies the steps reached, which lets a
 * test act at a given step or tell where the boot stopped.
 */
using Smudge.Levels;
using Smudge.Trials;

namespace Smudge.Tests.Reliability;

/// <summary>Whatever an outside SDK or the network does during the boot, a level is reached, except where the chain must wait.</summary>
public sealed class BootTroubleTests
{
    [Theory]
    [InlineData("appCore", "Hang")]
    [InlineData("remoteConfig", "Hang")]
    [InlineData("admost", "Hang")]
    [InlineData("mediation", "Fail")]
    [InlineData("store", "Hang")]
    [InlineData("remoteConfig", "Slow")]
    public void A_stand_in_that_fails_hangs_or_is_slow_still_leads_to_a_level(string sdk, string mode)
    {
        using var device = new Device().WithConsent().WithBehaviour($"{{ '{sdk}': {{ 'mode': '{mode}' }} }}");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel(atMostSeconds: 20);
            game.WinAndGoOn();
            game.AllowOnlyExpectedExceptions();
        });
    }

    [Fact]
    public void A_mediation_SDK_that_never_reports_holds_the_loading_screen() =>
        Fresh.Game(new Device().WithConsent().WithBehaviour("{ 'mediation': { 'mode': 'Hang' } }"), game =>
        {
            // Has to start before the wait, since the last assertion reads the steps collected
            // during it.
            var reached = BootSteps.Watch();
            game.Wait(60);

            Assert.Null(Stage.Find<Level>());
            Assert.True(game.IsVisible("loadingScreen"));
            Assert.False(WayOn.Exists());
            // Takes the last name in the order of BootSteps.Names that was reached, so a step
            // after "ads" would make this fail.
            Assert.Equal("ads", BootSteps.Names.Last(reached.Contains));
        });

    [Fact]
    public void A_player_who_agrees_while_offline_gets_to_a_level() => Fresh.Game(new Device(), game =>
    {
        game.WaitFor("okButton");
        // Goes offline while the prompt is still open, so that what follows the consent starts
        // without a network.
        Network.ForcedOffline = true;
        game.Tap("okButton");

        game.WaitForLevel(atMostSeconds: 20);
        game.AllowOnlyExpectedExceptions();
    });

    [Theory]
    [InlineData("consent", true)]
    [InlineData("remote-settings", true)]
    [InlineData("version-check", false)]
    [InlineData("ads", false)]
    [InlineData("game-scene", false)]
    public void The_network_going_at_a_step_of_the_boot_still_leads_to_a_level(string step, bool comesBack) =>
        Fresh.Game(new Device().WithConsent(), game =>
        {
            var reached = BootSteps.Watch();
            game.WaitUntil(() => reached.Contains(step), what: step);
            Network.ForcedOffline = true;
            // For the first two steps the network returns after three seconds; for the other three
            // it stays away, and the level must be reached and won offline.
            if (comesBack)
            {
                game.Wait(3);
                Network.ForcedOffline = false;
            }

            game.WaitForLevel(atMostSeconds: 20);
            game.WinAndGoOn();
            game.AllowOnlyExpectedExceptions();
        });
}
