/*
 * Runs a script file against the game on a headless host. The command checks the file argument and
 * reads the game options, then Run builds the host's settings and passes Launcher.Run a factory
 * for the host and a callback. The callback gives the lines in order to one Script, so the steps
 * all act on the same player.
 */
using System.CommandLine;
using PellucorGames.Engine.Headless;

namespace Smudge.Workshop.Play;

/// <summary>The verb <c>play</c>: the whole game, headless, following a script.</summary>
internal static class PlayVerb
{
    public static Command Command()
    {
        var script = new Argument<string>("SCRIPT") { Description = "A file with one step on each line." };
        var command = new Command("play", "Plays a script on the headless host.") { script };
        CommandLine.AddGameOptions(command);
        command.SetAction(parsed => Run(
            CommandLine.ExistingFile(parsed.GetRequiredValue(script)),
            CommandLine.ReadGameOptions(parsed),
            parsed.InvocationConfiguration.Output));
        return command;
    }

    private static void Run(string file, GameOptions options, TextWriter output)
    {
        var device = new HeadlessOptions(GameOptions.ContentFolder, options.DataFolder);
        // Without a size in the options, the one HeadlessOptions starts with stays.
        device = device with { Size = options.Size ?? device.Size };
        Launcher.Run(options, () => new HeadlessHost(device), host =>
        {
            var script = new Script(new Player(host), output);
            foreach (var (index, line) in File.ReadAllLines(file).Index())
            {
                try
                {
                    script.Do(line);
                }
                catch (Exception exception) when (exception is PlayerException or IOException or UnauthorizedAccessException)
                {
                    throw new LaunchException($"{file}: line {index + 1}: {exception.Message}", LaunchException.CannotRun);
                }
            }
        });
    }
}
