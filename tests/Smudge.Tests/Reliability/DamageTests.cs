using System.Text.Json.Nodes;
using PellucorGames.CoffraModule;

namespace Smudge.Tests.Reliability;

/// <summary>Bad remote values and damaged stores leave the game playable, and nothing is written outside the data folder.</summary>
public sealed class DamageTests
{
    /// <summary>
    /// The two numbers lie just outside the range of an int, by one above and one below, and 1e999
    /// is more than a double can hold. Two of the texts try to climb out of a folder, with slashes
    /// and with backslashes.
    /// </summary>
    [Theory]
    [InlineData("LevelCount", "2147483648")]
    [InlineData("EraserLevelTick", "-2147483649")]
    [InlineData("AndroidCrossPromotionEnabled", "'seven'")]
    [InlineData("DefaultLevelOrder", "'../../../../../../etc/passwd'")]
    [InlineData("CrossPromoPrefs", "'[{\\\"levelId\\\":1e999}]'")]
    [InlineData("minimumVersion", "'..\\\\..\\\\9.9'")]
    public void A_remote_value_of_the_wrong_kind_or_size_leaves_the_game_playable(string key, string value)
    {
        using var device = new Device().AtLevel(1).WithRemoteSettings($"{{ '{key}': {value} }}");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.WinAndGoOn();
            game.AllowOnlyExpectedExceptions();
        });

        // Runs after the game has ended and looks at the data folder's neighbours, where only
        // "data" and "content" may stand.
        Assert.Empty(WrittenOutside(device));
    }

    [Fact]
    public void A_remote_settings_file_that_is_no_object_leaves_the_game_playable()
    {
        using var device = new Device().AtLevel(1).WithContent("Sandbox/remote-settings.json", "{ \"a\": ");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.WinAndGoOn();
            game.AllowOnlyExpectedExceptions();
        });
    }

    [Theory]
    [InlineData("Driftal")]
    [InlineData("Lumora")]
    [InlineData("persistentData")]
    public void A_damaged_store_in_the_preferences_leaves_the_game_playable(string key)
    {
        using var device = new Device().AtLevel(1);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.WaitUntil(() => Coffra.Instance.Ready, what: "the store");
            // The first launch must leave a value under the tested key, or there would be nothing
            // to damage below. The purchase also gives the stores something to hold.
            game.Buy("no_ads");
        });

        string file = Path.Join(device.DataFolder, "preferences.json");
        var preferences = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        string value = preferences[key]!.ToString();
        // Swaps the middle character for '#' and keeps the length: "abcdef" becomes "abc#ef". The
        // preferences file itself stays valid JSON, so the damage is met only by whoever reads
        // this one value.
        preferences[key] = value[..(value.Length / 2)] + "#" + value[((value.Length / 2) + 1)..];
        File.WriteAllText(file, preferences.ToJsonString());

        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.WinAndGoOn();
            game.AllowOnlyExpectedExceptions();
        });
    }

    /// <summary>
    /// These are valid JSON of the wrong shape: missing lists, null lists, an array with an empty
    /// object, a null and a number in it, and a number where the id is.
    /// </summary>
    [Theory]
    [InlineData("notifications", "{}")]
    [InlineData("notifications", "{ \"scheduled\": null, \"delivered\": null }")]
    [InlineData("store", "[{}, null, 7]")]
    [InlineData("attribution", "{ \"adid\": 7 }")]
    public void A_stand_ins_state_of_another_shape_counts_as_empty(string standIn, string state)
    {
        using var device = new Device().AtLevel(1);
        // The folder must be made by hand, because the game has not run yet and WriteAllText
        // creates no folders.
        Directory.CreateDirectory(Path.Join(device.DataFolder, "sandbox"));
        File.WriteAllText(Path.Join(device.DataFolder, "sandbox", standIn + ".json"), state);

        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.WinAndGoOn();
            game.AllowOnlyExpectedExceptions();
        });
    }

    [Fact]
    public void A_data_folder_where_nothing_can_be_written_still_leads_to_a_level_and_says_so()
    {
        using var device = new Device();
        // A file at the folder's own path makes it impossible to create anything below it, so
        // saving fails throughout the run.
        File.WriteAllText(device.DataFolder, "a file where the folder should be");

        Fresh.Game(device, game =>
        {
            game.WaitFor("okButton");
            game.Tap("okButton");
            game.WaitForLevel();
            game.WinAndGoOn();

            Assert.True(game.IsVisible("saveTroubleNotice"));
            game.AllowOnlyExpectedExceptions();
        });

        // The game must not clear the obstacle away to make room for its folder.
        Assert.Equal("a file where the folder should be", File.ReadAllText(device.DataFolder));
    }

    /// <summary>Files of the device's that are neither content nor data.</summary>
    private static IEnumerable<string> WrittenOutside(Device device) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(device.DataFolder)!)
            .Select(Path.GetFileName)
            .Where(name => name is not ("data" or "content"))!;
}
