/*
 * Runs the workshop's check command on device content with deliberate faults and looks for each
 * fault in the output. Both tests work alike: a Device overrides some configuration files,
 * WorkshopRun runs the command on its content folder, and each expected pair of file and fault
 * must turn up. The first covers faults found by reading the files and template names, the second
 * the rules that single modules set for their own configuration.
 */
namespace Smudge.Tests.Workshop;

public class ConfigCheckTests
{
    [Fact]
    public void Faults_of_the_configuration_are_named_with_their_files()
    {
        // An empty object leaves out members that need a provider, while null content stands for a
        // file that is not there, as the expected "The file is missing." shows.
        using var device = new Device()
            .WithContent("Config/DriftalConfig.json", "{}")
            .WithContent("Config/HoardelConfig.json", null)
            .WithConfig("DataUsageConsentConfig", "{ 'PromptPrefab': 'Gone' }");

        var run = WorkshopRun.Of("check", "--content", device.ContentFolder);

        Assert.Equal(1, run.ExitCode);
        (string File, string Fault)[] expected =
        [
            ("DriftalConfig.json", "\"analyticsEnabled\" doesn't have a provider"),
            ("DriftalConfig.json", "\"LevelOrder1\" doesn't have a provider"),
            ("HoardelConfig.json", "The file is missing."),
            ("DataUsageConsentConfig.json", "There is no template \"Gone\"."),
        ];
        // File and fault must share one line, so a fault reported against another file does not
        // count. Further lines are allowed.
        Assert.All(expected, one => Assert.Contains(run.Lines, line => line.Contains(one.File) && line.Contains(one.Fault)));
    }

    [Fact]
    public void Each_modules_own_check_runs()
    {
        // Each value breaks one rule narrowly: "No" has 2 characters where more than 2 are needed,
        // the token starts with a space, and threshold 7 calls for an event named
        // ecpmGreaterThan7.
        using var device = new Device()
            .WithConfig("CarrowinConfig", "{ 'itemDatabase': { 'hint': { 'id': 'hints' } } }")
            .WithConfig("CoffraConfig", "{ 'products': [{ 'id': 'tiny', 'metadata': { 'title': 'No' } }] }")
            .WithConfig("TallyraConfig", "{ 'events': { 'LevelEvent': { 'token': ' LevelEvent' } } }")
            .WithConfig("LumoraConfig", "{ 'BannerEcpmEventThresholds': [7] }")
            .WithConfig("PingoraConfig", "{ 'timeRangeStart': 23 }")
            .WithConfig("JurynConfig", "{ 'promptPrefab': 'Gone' }")
            .WithConfig("GatwoldConfig", "{ 'gatwoldPopupPrefab': 'SimpleRatingPrompt' }")
            .WithConfig("VantroConfig", "{ 'CrossPromoData': { 'PinnedPromoId': 'gone' } }");

        var run = WorkshopRun.Of("check", "--content", device.ContentFolder);

        (string File, string Fault)[] expected =
        [
            ("CarrowinConfig.json", "The item under \"hint\" must have that id."),
            ("CoffraConfig.json", "The title of \"tiny\" must be longer than 2 characters."),
            ("TallyraConfig.json", "The token of item \"LevelEvent\" ends or starts with a space character."),
            ("LumoraConfig.json", "These events are missing in Tallyra.Events: ecpmGreaterThan7"),
            ("PingoraConfig.json", "timeRangeStart is after timeRangeEnd"),
            ("JurynConfig.json", "There is no template \"Gone\"."),
            ("GatwoldConfig.json", "\"SimpleRatingPrompt\" has no UpdateRequiredPopup."),
            ("VantroConfig.json", "The pinned promo \"gone\" is not in the table."),
        ];
        Assert.Equal(1, run.ExitCode);
        Assert.All(expected, one => Assert.Contains(run.Lines, line => line.Contains(one.File) && line.Contains(one.Fault)));
    }
}
