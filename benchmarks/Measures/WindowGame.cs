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
    public static void Run(string[] args)
    {
        var size = GameBench.ParseSize(args[0], args[1]);
        var options = new GameOptions { DataFolder = args[2], Size = size };
        Launcher.Run(
            options,
            () => new DesktopHost(Wiring.Identity, size, GameOptions.ContentFolder, options.DataFolder),
            host =>
            {
                var watch = new SceneObject("[ReadyWatch]");
                watch.SurviveSceneLoads();
                watch.Add<ReadyWatch>();
                new Thread(Obey) { IsBackground = true }.Start();
                host.Run();
            });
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

    /// <summary>
    /// Looks for a level that can be played in its late step, after all that the frame makes, and says so at the start of
    /// the next frame, which it asks for at once: by then the frame with the level has been painted, as a bare window says
    /// so as soon as it has presented.
    /// </summary>
    private sealed class ReadyWatch : Component
    {
        private bool _seen;

        protected override int FrameOrder => int.MinValue;

        protected override void OnFrame()
        {
            if (!_seen)
                return;

            Figures.Ready();
            Owner.Destroy();
        }

        protected override void OnLateFrame()
        {
            _seen = Stage.Find<Level>() is { isCompleted: false };
            if (_seen)
                App.RequestFrame();
        }
    }
}
