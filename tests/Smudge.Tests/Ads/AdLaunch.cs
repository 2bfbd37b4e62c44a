/*
 * Prepares devices for ad tests and launches the modules in one of two ways. Scripted builds on a
 * fresh engine and registers its own mediation service by hand, while Dummy lets the modules
 * choose the dummy service from the device's behaviour. Both call Start before the test body, and
 * neither waits for the modules to become ready.
 */
using PellucorGames.CarrowinModule;
using PellucorGames.DriftalModule;
using PellucorGames.LumoraModule;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;

namespace Smudge.Tests.Ads;

/// <summary>Launches with the ad module and the inventory, and without remote settings.</summary>
internal static class AdLaunch
{
    /// <summary>
    /// The caller's settings are applied last, on top of the log flags.
    /// </summary>
    public static Device NewDevice(string config = "{}") => new Device()
        .WithConfig("DriftalConfig", "{'Enabled': false}")
        .WithConfig("LumoraConfig", "{'LogFlags': 'All'}")
        .WithConfig("LumoraConfig", config);

    public static void Scripted(Action<TestPlayer, ScriptedMediation> body) => Scripted("{}", body);

    public static void Scripted(string config, Action<TestPlayer, ScriptedMediation> body)
    {
        using var device = NewDevice(config);
        Scripted(device, body);
    }

    public static void Scripted(Device device, Action<TestPlayer, ScriptedMediation> body) => Fresh.Engine(device, app =>
    {
        // The service is registered before Lumora is injected and started, so that the start finds
        // it; keep this order.
        var service = new ScriptedMediation();
        GlobalEventsManager.Inject();
        InternetConnectionManager.Inject();
        PauseStateManager.Inject();
        Lumora.RegisterService(service);
        Lumora.Inject();
        Start();
        body(app, service);
    });

    /// <summary>On the dummy service, chosen as a player would choose it.</summary>
    public static void Dummy(string dummyConfig, Action<TestPlayer> body)
    {
        using var device = NewDevice()
            .WithBehaviour("{'services': {'mediation': 'Dummy'}}")
            .WithConfig("DummyMediationServiceConfig", dummyConfig);
        Fresh.Modules(device, app =>
        {
            Start();
            body(app);
        });
    }

    public static void Start()
    {
        Lumora.Instance.Initialize();
        Driftal.Instance.Initialize();
        Carrowin.Instance.Initialize();
    }

    public static void SetOnline(this TestPlayer app, bool online)
    {
        Network.ForcedOffline = !online;
        // Returns only once the manager has noticed the change, so the caller can act on it at
        // once.
        app.WaitUntil(() => InternetConnectionManager.NetworkReachability == Network.Reachability);
    }

    public static bool HasFailed(IAsyncInitialize module)
    {
        // Only an answer given during the WhenReady call counts: a module that is still starting
        // yields false, just like one that succeeded.
        bool failed = false;
        module.WhenReady(result => failed = result == InitializationResult.FailedToInitialize);
        return failed;
    }
}
