namespace Smudge.Tests.Workshop;

public class ConfigCheckTests
{
    [Fact]
    public void Faults_of_the_configuration_are_named_with_their_files()
    {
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
        Assert.All(expected, one => Assert.Contains(run.Lines, line => line.Contains(one.File) && line.Contains(one.Fault)));
    }
}
