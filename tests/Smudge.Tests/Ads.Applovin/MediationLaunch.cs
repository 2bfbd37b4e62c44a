using PellucorGames.CarrowinModule;
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.LumoraModule;
using PellucorGames.Sandbox.Mediation;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Ads.Applovin;

/// <summary>Launches the ad module on the shipped service and its stand-ins.</summary>
internal static class MediationLaunch
{
    public const string Config = "ApplovinMediationServiceConfig";

    public static Device NewDevice(string config = "{}") => AdLaunch.NewDevice().WithConsent().WithConfig(Config, config);

    public static Device WithUnits(this Device device, string units) =>
        device.WithBehaviour("{'mediation': {'units': " + units + "}}");

    /// <summary>The module loads nothing by itself, so the test's own ad objects have the SDK to themselves.</summary>
    public static Device Idle(this Device device) => device.WithConfig("LumoraConfig", """
        {
          'AutoLoadBannerAfterInit': false, 'AutoLoadInterstitialAfterInit': false, 'AutoLoadRewardedVideoAfterInit': false
        }
        """);

    /// <summary>Runs the body from the frame in which the module became ready, and then disposes of the device.</summary>
    public static void Run(this Device device, Action<TestPlayer> body)
    {
        using (device)
        {
            Fresh.Modules(device, app =>
            {
                Assert.Equal(InitializationResult.Initialized, app.StartAds());
                body(app);
            });
        }
    }

    public static InitializationResult? StartAds(this TestPlayer app)
    {
        InitializationResult? result = null;
        DataUsageConsentManager.Instance.Initialize();
        Driftal.Instance.Initialize();
        Carrowin.Instance.Initialize();
        Lumora.Instance.Initialize();
        Lumora.Instance.WhenReady(reported => result = reported);
        app.WaitUntil(() => result is not null, what: "the ad module");
        return result;
    }

    public static void Serve(this TestPlayer app, string unitId, UnitBehaviour behaviour) =>
        app.MediationBehaviour().Units[unitId] = behaviour;

    /// <summary>The names of the ad's events as they come, with a mark on any that came off the main thread.</summary>
    public static List<string> Watch(this IAd ad)
    {
        List<string> seen = [];
        ad.LoadedStatusChanged += () => Note("Status");
        ad.Loaded += () => Note("Loaded");
        ad.FailedToLoad += () => Note("FailedToLoad");
        ad.Shown += () => Note("Shown");
        ad.Clicked += () => Note("Clicked");
        ad.AdDataObtained += data => Note("Data " + data.Id);
        ad.RevenueDataObtained += (_, paid) => Note($"Revenue {paid.Revenue}");
        ad.ErrorDataObtained += (_, error) => Note($"Error {error.OpType} {error.Reason}");
        if (ad is IAdFullScreen fullScreen)
        {
            fullScreen.FailedToShow += () => Note("FailedToShow");
            fullScreen.Closed += watched => Note($"Closed {watched}");
        }

        if (ad is IAdPartialScreen view)
        {
            view.Hidden += () => Note("Hidden");
            view.Destroyed += () => Note("Destroyed");
        }

        return seen;

        void Note(string name) => seen.Add(App.IsMainThread ? name : name + " (on a worker)");
    }
}
