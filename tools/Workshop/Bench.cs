using System.CommandLine;
using PellucorGames.Engine.Headless;

namespace Smudge.Workshop;

/// <summary>A headless run on a data folder of its own that is thrown away, for the verbs that only look at content.</summary>
internal static class Bench
{
    public static Option<DirectoryInfo> ContentOption { get; } = new Option<DirectoryInfo>("--content")
    {
        HelpName = "DIR",
        Description = "The content folder, when it is not the one that the game was built with.",
        DefaultValueFactory = _ => new DirectoryInfo(GameOptions.ContentFolder),
    }.AcceptExistingOnly();

    /// <summary>Starts the whole application and hands it to <paramref name="work"/> before its first frame.</summary>
    public static void Run(DirectoryInfo content, Action<Player> work)
    {
        var data = Directory.CreateTempSubdirectory("smudge-workshop-");
        try
        {
            Launcher.Run(
                new GameOptions { DataFolder = data.FullName, Offline = true },
                () => new HeadlessHost(new HeadlessOptions(content.FullName, data.FullName)),
                host => work(new Player(host)));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
