/*
 * Starts the game from the command line: the root command's action reads the options and has
 * Launcher open a desktop window and run its frames between start and shutdown.
 */
using System.CommandLine;
using PellucorGames.Desktop;
using Smudge;

var command = new RootCommand("Smudge: rub away part of the picture to solve the riddle.");
CommandLine.AddGameOptions(command);
command.SetAction(parsed => Play(CommandLine.ReadGameOptions(parsed)));
return CommandLine.Run(command, args, Console.Out, Console.Error);

static void Play(GameOptions options)
{
    try
    {
        Launcher.Run(options, OpenWindow, host =>
        {
            if (Assets.LoadPicture("Art/WindowIcon") is { } icon)
                host.SetIcon(icon);
            host.Run();
        });
    }
    catch (NoDisplayException exception)
    {
        // Translated so that CommandLine.Run can answer it with one line and exit code 1.
        throw new LaunchException(exception.Message, LaunchException.CannotRun);
    }

    DesktopHost OpenWindow() => new(Wiring.Identity, options.Size, GameOptions.ContentFolder, options.DataFolder);
}
