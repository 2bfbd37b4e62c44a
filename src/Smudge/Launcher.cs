using Smudge.Wheel;

namespace Smudge;

/// <summary>What every run of the game does around its frames, on whichever host.</summary>
public static class Launcher
{
    /// <summary>Takes the data folder, wires and starts the application, hands it to <paramref name="run"/>, and quits.</summary>
    /// <exception cref="LaunchException">The folder is in use, or the behaviour file is malformed.</exception>
    public static void Run<THost>(GameOptions options, Func<THost> openHost, Action<THost> run) where THost : IHost
    {
        // Claimed first, so that the methods which composing compiles are compiled ahead on the other cores too, and
        // only the one run that owns the folder keeps a record of them.
        using var claim = DataFolder.Claim(options.DataFolder) ?? throw new LaunchException(
            $"Smudge is already running with the data folder \"{options.DataFolder}\".", LaunchException.CannotRun);
        LaunchWarmup.Begin(options.DataFolder);
        var startup = Compose(options);
        var host = openHost();
        using var closing = host as IDisposable;
        Preferences.Trouble += Console.Error.WriteLine;
        App.Start(host, startup);
        Assets.Warm("Art", (typeof(WheelConfig), WheelConfig.AssetPath));
        try
        {
            run(host);
        }
        finally
        {
            App.Quit();
        }
    }

    private static Startup Compose(GameOptions options)
    {
        try
        {
            return Wiring.Compose(options);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{options.Sandbox}: {exception.Message}", LaunchException.BadOption);
        }
    }
}
