using System.Globalization;
using PellucorGames.Sandbox;

namespace Smudge.Tests.Harness;

/// <summary>
/// Runs a test's body as a launch of its own, with fresh statics, and quits afterwards. A body sees copies of what it
/// captures. An exception that the engine caught and logged fails the test unless the body has taken it.
/// </summary>
public static class Fresh
{
    /// <summary>The engine with the stand-ins and templates in place, but no load hook run and no scene.</summary>
    public static void Engine(Action<TestPlayer> body) => OnNewDevice(Engine, body);

    /// <summary>Every module and service after its load hook, without the game: the test starts what it needs.</summary>
    public static void Modules(Action<TestPlayer> body) => OnNewDevice(Modules, body);

    /// <summary>The whole game, from its first frame.</summary>
    public static void Game(Action<TestPlayer> body) => OnNewDevice(Game, body);

    public static void Engine(Device device, Action<TestPlayer> body) =>
        Launch(device, body, all => new Startup(all.Identity));

    public static void Modules(Device device, Action<TestPlayer> body) =>
        Launch(device, body, all => all with { FirstScene = null });

    public static void Game(Device device, Action<TestPlayer> body) => Launch(device, body, all => all);

    /// <summary>Fresh statics and nothing else.</summary>
    public static void Statics(Action body) => FreshContext.Run(body);

    private static void OnNewDevice(Action<Device, Action<TestPlayer>> launch, Action<TestPlayer> body)
    {
        using var device = new Device();
        launch(device, body);
    }

    private static void Launch(Device device, Action<TestPlayer> body, Func<Startup, Startup> choose) => FreshContext.Run(() =>
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var host = new HeadlessHost(new HeadlessOptions(device.ContentFolder, device.DataFolder)
        {
            Size = device.Size,
            Seed = device.Seed,
            StartTime = device.Now,
            Locale = device.Locale,
        });
        using var display = host.Display;
        var player = new TestPlayer(host);
        App.Start(host, choose(Wiring.Compose(device.Options)));
        try
        {
            body(player);
        }
        finally
        {
            if (!player.WasKilled)
            {
                App.Quit();
                Journal.Flush();
            }

            player.FailOnLoggedExceptions();
        }
    });
}
