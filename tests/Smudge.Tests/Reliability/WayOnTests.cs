using Smudge.Trials;

namespace Smudge.Tests.Reliability;

/// <summary>What counts as a way on when the random player looks for one.</summary>
public sealed class WayOnTests
{
    [Fact]
    public void A_won_level_whose_Next_never_comes_has_no_way_on_though_an_advert_can_be_tapped() =>
        Fresh.Game(new Device().AtLevel(1), game =>
        {
            game.WaitForLevel();
            game.Win();
            Assert.True(WayOn.Exists());

            game.Find("nextLevelButton").SetActive(false);
            game.Frames();

            Assert.True(game.IsVisible("bannerAd"));
            Assert.False(WayOn.Exists(), "A way on:\n" + game.DescribeTree());
        });
}
