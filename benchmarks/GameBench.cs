using System.Text.Json;
using PellucorGames.Engine.Headless;

namespace Smudge.Benchmarks;

/// <summary>The whole game on the headless host, painting every frame as a window does, on a data folder that is thrown away.</summary>
internal static class GameBench
{
    /// <param name="preferences">Stored before the launch, beside those that the game makes.</param>
    public static void Run(SKSizeI size, Action<Player> work, IReadOnlyDictionary<string, object>? preferences = null)
    {
        var data = Directory.CreateTempSubdirectory("smudge-bench-");
        try
        {
            if (preferences is not null)
                File.WriteAllText(Path.Join(data.FullName, "preferences.json"), JsonSerializer.Serialize(preferences));

            Launcher.Run(
                new GameOptions { DataFolder = data.FullName },
                () => new HeadlessHost(new HeadlessOptions(GameOptions.ContentFolder, data.FullName) { Size = size }),
                host => work(new Player(host) { PaintsEveryFrame = true }));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public static SKSizeI ParseSize(string width, string height) => new(int.Parse(width), int.Parse(height));

    /// <summary>The main thread's milliseconds for the frame that takes the event, painting included.</summary>
    public static double TimedSend(this Player player, HostEvent e) => ThreadClock.Time(() => player.Send(e));

    public static double TimedFrame(this Player player) => ThreadClock.Time(() => player.Frames());
}
