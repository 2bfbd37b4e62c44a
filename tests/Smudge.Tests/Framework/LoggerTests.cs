/*
 * Checks how Logger builds a line and which lines pass the level masks.
 */
using PellucorGames.Toolwick;

namespace Smudge.Tests.Framework;

public class LoggerTests
{
    [Fact]
    public void A_line_names_its_owner_and_the_application() => Fresh.Engine(app =>
    {
        var logger = new Logger { Prefix = "Driftal", Flags = LogFlags.All };
        var owner = new SceneObject("owner");

        logger.Info("{braces}");
        logger.Warning(owner, "{0} of {1}", 0.5, "it");
        logger.Error("{2}", "too few");
        new Logger { Prefix = " ", Flags = LogFlags.Debug }.Debug("bare");

        // A plain message ends right after the identifier, while one built from a format gets a
        // trailing blank. "{2}" finds no third value, so the format stays and the value follows in
        // parentheses. A blank prefix leaves no brackets, and Debug is recorded as Info.
        Assert.Equal(
        [
            new LogEntry(LogLevel.Info, "[DRIFTAL] {braces}\n[com.pellucor.smudge]"),
            new LogEntry(LogLevel.Warning, "[DRIFTAL] 0.5 of it\n[com.pellucor.smudge] ", owner),
            new LogEntry(LogLevel.Error, "[DRIFTAL] {2} (too few)\n[com.pellucor.smudge] "),
            new LogEntry(LogLevel.Info, "bare\n[com.pellucor.smudge]"),
        ], Log.Recent);
    });

    [Fact]
    public void A_line_needs_its_level_in_the_global_mask_and_in_that_of_the_first_provider() => Fresh.Engine(app =>
    {
        // The first provider reads this variable at each call, so the later assignment counts.
        // Only Info is then in both this mask and the global one.
        var mask = LogFlags.Error;
        app.GetLogger(() => mask);
        app.GetLogger(() => LogFlags.All);

        app.Info("masked");
        mask = LogFlags.Info | LogFlags.Warning;
        Logging.SetGlobalFlags(LogFlags.Info | LogFlags.Error);
        app.Info("shown");
        app.Warning("masked globally");
        app.Error("masked again");

        Assert.StartsWith("[TESTPLAYER] shown", Assert.Single(app.Logs));
    });
}
