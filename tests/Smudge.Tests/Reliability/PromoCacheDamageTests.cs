/*
 * Damages the cached pictures of a promotion between two launches on one device. The first launch
 * fills the cache, the test then shortens the files in place, and the second wins level 3, for
 * which the promotion is set. The promotion must still show its title and close, and the level
 * counter must move on.
 */
using Smudge.Levels;

namespace Smudge.Tests.Reliability;

/// <summary>A promotion whose cached picture is damaged is still shown and closed, and the game goes on.</summary>
public sealed class PromoCacheDamageTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    public void A_damaged_picture_in_the_promo_cache_leaves_the_promotion_and_the_game_playable(double kept)
    {
        using var device = new Device().AtLevel(3).WithInstantVideos()
            .WithRemoteSettings("{ 'AndroidCrossPromotionEnabled': true }")
            .WithRemoteText("CrossPromoPrefs", "[{ 'levelId': '3', 'crossPromoType': '0', 'crossPromoId': 'tumble-tower' }]");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            // Waiting for a file here matters: with an empty cache the loop below would damage
            // nothing and the test would prove nothing.
            game.WaitUntil(() => CachedFiles(device).Any(), what: "the promotions' pictures in the cache");
        });

        foreach (string file in CachedFiles(device))
        {
            byte[] bytes = File.ReadAllBytes(file);
            // The name stays and only the content shrinks: 0.0 leaves an empty file, and 0.5
            // leaves the first 500 of 1001 bytes.
            File.WriteAllBytes(file, bytes[..(int)(bytes.Length * kept)]);
        }

        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.Win();
            Assert.Equal("Tumble Tower", game.TextOf("titleText"));

            game.TapThrough("closeButton", "nextLevelButton");
            game.WaitForLevel();
            // Level 3 was won, so the counter stands at 4 in spite of the damaged picture.
            Assert.Equal(4, Preferences.GetInt(LevelProgress.CountKey));
            game.AllowOnlyExpectedExceptions();
        });
    }

    /// <summary>The cache's files: those at the top of the data folder named by a GUID.</summary>
    private static IEnumerable<string> CachedFiles(Device device) =>
        Directory.GetFiles(device.DataFolder).Where(file => Path.GetFileName(file) is { Length: >= 36 } name && Guid.TryParse(name.AsSpan(0, 36), out _));
}
