using PellucorGames.Sandbox;
using Smudge.Seasons;
using Smudge.Wheel;

namespace Smudge;

/// <summary>What every run of the game does around its frames, on whichever host.</summary>
public static class Launcher
{
    /// <summary>
    /// What the start may allocate before the collector collects: half as much again as a returning player's start does.
    /// The collector readies room for all of it, and the more it readies the more it keeps resident afterwards.
    /// </summary>
    private const long StartAllowance = 24L << 20;

    /// <summary>Takes the data folder, wires and starts the application, hands it to <paramref name="run"/>, and quits.</summary>
    /// <exception cref="LaunchException">The folder is in use, or the behaviour file is malformed.</exception>
    public static void Run<THost>(GameOptions options, Func<THost> openHost, Action<THost> run) where THost : IHost
    {
        StartCollections.HoldOff(StartAllowance);
        // Claimed first, so that the methods which composing compiles are compiled ahead on the other cores too, and
        // only the one run that owns the folder keeps a record of them.
        using var claim = DataFolder.Claim(options.DataFolder) ?? throw new LaunchException(
            $"Smudge is already running with the data folder \"{options.DataFolder}\".", LaunchException.CannotRun);
        LaunchWarmup.Begin(options.DataFolder);

        // Composing touches nothing that the host, the log or the preferences use, so it goes on on a worker while the host
        // opens its window and the application opens its log and preferences. Waiting for it blocks no frame: there is
        // none yet.
        var composing = Task.Run(() => Compose(options));
        var warming = LaunchWarmup.AfterComposing(composing);
        var host = Open(openHost, composing, warming);
        using var closing = host as IDisposable;
        Preferences.Trouble += Console.Error.WriteLine;
        try
        {
            App.Start(host, () => Composed(composing, warming));
        }
        catch
        {
            // What the start logged before it failed (a damaged preferences file set aside, say) is written out; the text
            // warm-up is let finish first, as when composing fails.
            Ended(warming);
            Log.Flush();
            throw;
        }

        Assets.Warm("Art", Mascot.Art, (typeof(WheelConfig), WheelConfig.AssetPath));
        try
        {
            run(host);
        }
        finally
        {
            try
            {
                App.Quit();

                // Last, since quitting still calls the SDKs.
                Journal.Flush();
            }
            finally
            {
                // After everything else, which may log, and however that ends: the lines that tell of a fault are the
                // ones most wanted.
                Log.Flush();
            }
        }
    }

    /// <summary>Opens the host; when that fails, a fault in the wiring is told first, as it would be without a host.</summary>
    private static THost Open<THost>(Func<THost> openHost, Task<Startup> composing, Task warming)
    {
        try
        {
            return openHost();
        }
        catch
        {
            Composed(composing, warming);
            Ended(warming);
            throw;
        }
    }

#pragma warning disable RS0030 // Before the first frame, waiting blocks none.
    /// <summary>
    /// What composing made. When it failed, the run ends with it: the text warm-up that follows composing is let finish
    /// first, as the process's exit would cut it off inside the font libraries, which crashes the process.
    /// </summary>
    private static Startup Composed(Task<Startup> composing, Task warming)
    {
        Ended(composing);
        if (!composing.IsCompletedSuccessfully)
            Ended(warming);
        return composing.GetAwaiter().GetResult();
    }

    /// <summary>Waits for a task to end, however it ends.</summary>
    private static void Ended(Task task) => task.ContinueWith(static _ => { }, TaskScheduler.Default).GetAwaiter().GetResult();
#pragma warning restore RS0030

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
