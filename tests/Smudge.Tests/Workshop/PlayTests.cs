/*
 * Runs the play command with short scripts and checks how it refuses bad input. The exit codes
 * keep two kinds of failure apart: 1 for a script step that cannot be done, 2 for a bad option or
 * behaviour file. The Play helper writes the script into the device's data folder and passes that
 * folder on, so files a test puts there beforehand are met by the run.
 */
namespace Smudge.Tests.Workshop;

public sealed class PlayTests : IDisposable
{
    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    [Theory]
    [InlineData("tap noSuchButton", "\"noSuchButton\" is not shown")]
    [InlineData("drag 1,2 three", "\"three\" is not a point")]
    [InlineData("drag 1,2 1e30,0", "\"1e30,0\" is not a point")]
    [InlineData("dance", "\"dance\" is not a step")]
    public void A_step_that_cannot_be_done_stops_the_script_with_its_line(string step, string reason)
    {
        var run = Play($"wait 0.1  # fine\n\n{step}\ntree");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"line 3: {reason}", Assert.Single(run.Lines));
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "0x0")]
    [InlineData("--settings", "nowhere.json")]
    [InlineData("--sandbox", "nowhere.json")]
    [InlineData("--frobnicate")]
    public void A_bad_option_is_one_line_and_exit_code_2(params string[] option)
    {
        var run = Play("wait 0", option);

        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.Lines);
    }

    /// <summary>
    /// One case has an unknown mode, the other a misspelt section name; both must be refused rather
    /// than ignored.
    /// </summary>
    [Theory]
    [InlineData("{ 'social': { 'mode': 'Sulk' } }")]
    [InlineData("{ 'socail': { } }")]
    public void A_malformed_behaviour_file_is_a_bad_option(string json)
    {
        var run = Play("wait 0", "--sandbox", _device.WithBehaviour(json).Options.Sandbox);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("behaviour.json", Assert.Single(run.Lines));
    }

    [Fact]
    public void A_run_turned_away_for_its_behaviour_file_still_logs_what_its_preferences_showed()
    {
        string data = Directory.CreateDirectory(_device.DataFolder).FullName;
        // The JSON breaks off after the colon, so reading the preferences fails before the
        // behaviour file ends the run, and the log must still be written.
        File.WriteAllText(Path.Join(data, "preferences.json"), "{ \"userConsent\": ");

        var run = Play("wait 0", "--sandbox", _device.WithBehaviour("{ 'socail': { } }").Options.Sandbox);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("preferences.json is damaged", File.ReadAllText(Path.Join(data, "logs", "console.log")));
    }

    [Fact]
    public void A_second_run_on_one_data_folder_is_turned_away()
    {
        // The claim lasts until the using statement ends; the same folder must then be free for
        // the next run.
        using (DataFolder.Claim(_device.DataFolder))
            Assert.Contains("already running", Play("wait 0").Output);

        Assert.Equal(0, Play("wait 0").ExitCode);
    }

    private WorkshopRun Play(string script, params string[] options)
    {
        string file = Path.Join(Directory.CreateDirectory(_device.DataFolder).FullName, "script.txt");
        File.WriteAllText(file, script);
        return WorkshopRun.Of(["play", file, "--data-dir", _device.DataFolder, .. options]);
    }
}
