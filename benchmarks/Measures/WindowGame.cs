using PellucorGames.Desktop;
using Smudge.Levels;

namespace Smudge.Benchmarks.Measures;

/// <summary>
/// The whole game in its real window and its real loop, on a data folder where consent is stored. It says when a level
/// can be played, then obeys the report's lines: "minimise", "state" (whether it is minimised) and "quit". Arguments:
/// width, height, the data folder.
/// </summary>
internal static class WindowGame
{
    private static volatile bool _isReady;

    public static void Run(string[] args)
    {
        var size = GameBench.ParseSize(args[0], args[1]);
        var options = new GameOptions { DataFolder = args[2], Size = size };
        Launcher.Run(
            options,
            () => new DesktopHost(Wiring.Identity, size, GameOptions.ContentFolder, options.DataFolder),
            host =>
            {
                new Thread(WatchForLevel) { IsBackground = true }.Start();
                new Thread(Obey) { IsBackground = true }.Start();
                host.Run();
            });
    }

    /// <summary>Looks, between frames, for a level that can be played, and says so once a frame with it has been painted.</summary>
    private static void WatchForLevel()
    {
        bool seen = false;
        while (!_isReady)
        {
            App.Post(() =>
            {
                if (seen && !_isReady)
                {
                    _isReady = true;
                    Figures.Ready();
                }

                seen |= Stage.Find<Level>() is { isCompleted: false };
            });
            Thread.Sleep(1);
        }
    }

    private static void Obey()
    {
        while (Console.In.ReadLine() is { } line)
        {
            if (line == "minimise")
                App.Post(WindowBench.MinimizeAny);
            else if (line == "state")
                App.Post(() => Figures.Note("minimised", WindowBench.AnyIsMinimized() ? "yes" : "no"));
            else if (line == "quit")
                App.Post(App.Quit);
        }
    }
}
