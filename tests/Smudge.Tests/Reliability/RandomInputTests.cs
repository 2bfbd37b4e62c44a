using Smudge.Trials;

namespace Smudge.Tests.Reliability;

/// <summary>A careless player never meets an exception, nor a screen with no way on for longer than a video lasts.</summary>
public sealed class RandomInputTests
{
    private const double LongestWithNoWayOn = 45;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Seeded_random_taps_drags_focus_and_network_changes_always_leave_a_way_on(int seed) =>
        Fresh.Game(new Device { Seed = seed }.WithConsent(), game =>
        {
            var random = new Random(seed);
            game.WaitForLevel();
            double since = Time.RealNow;
            for (int done = 0; done < 400; done++)
            {
                try
                {
                    RandomHands.Act(game, random);
                }
                catch (PlayerException)
                {
                    // A tap that lands outside the window, say.
                }

                if (WayOn.Exists())
                    since = Time.RealNow;
                Assert.True(Time.RealNow - since < LongestWithNoWayOn, "No way on:\n" + game.DescribeTree());
            }

            Network.ForcedOffline = false;
            game.AllowOnlyExpectedExceptions();
        });
}
