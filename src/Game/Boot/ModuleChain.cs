using PellucorGames.CarrowinModule;
using PellucorGames.CoffraModule;
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.GatwoldModule;
using PellucorGames.JurynModule;
using PellucorGames.PingoraModule;
using PellucorGames.PrivacyPolicyPopup;
using PellucorGames.TallyraModule;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Utilities;
using PellucorGames.VantroModule;

namespace Smudge.Boot;

/// <summary>Starts the modules one after another, whatever each reports, and then brings in the game scene.</summary>
internal sealed class ModuleChain(AppInitialize app)
{
    /// <summary>Set once the chain has come to loading the game scene, after which it is not built ahead.</summary>
    private bool _loading;

    public void InitializePelSDK() => Start(DataUsageConsentManager.Instance, then: StartRemoteSettings);

    private static void Start<TModule>(GuardedSingleton<TModule> module, Action? then = null)
        where TModule : GuardedSingleton<TModule>, new()
    {
        module.Initialize();
        module.WhenReady(_ => then?.Invoke());
    }

    private void StartRemoteSettings()
    {
        app.FillProgressBar(0.1f);
        Driftal.RegisterConfig(app.remoteData);
        Start(Driftal.Instance, then: CheckVersion);
    }

    private void CheckVersion()
    {
        app.FillProgressBar(0.2f);
        app.ApplyRemoteData();

        // The level order is known from here on: the first level is read while the other modules start.
        new LevelProgress(app).ReadAheadStored();
        app.loadingManager?.splashImage?.SetActive(false);
        Start(Gatwold.Instance, then: StartServices);
    }

    private void StartServices()
    {
        app.FillProgressBar(0.3f);
        Start(PrivacyPolicy.Instance);
        Start(Carrowin.Instance, then: () => Start(Coffra.Instance));
        Start(Juryn.Instance);
        Start(Pingora.Instance, then: () => GameNotifications.RescheduleSoon(app));
        Start(Vantro.Instance);
        Start(Tallyra.Instance, then: StartAds);
    }

    private void StartAds()
    {
        app.FillProgressBar(0.4f);
        Start(Lumora.Instance, then: Finish);
        app.StartRoutine(UseTheAdsWait());
    }

    /// <summary>
    /// The sound device is opened in the frame after the ads module starts, rather than by the game scene's first sound;
    /// with the music and the sounds off, nothing opens it until the player turns one of them on. The ads module waits
    /// for its mediation's start: when that frame comes before the answer, the game scene's objects are made there,
    /// hidden until the chain loads the scene, with the remote settings' values in. When the answer was in first, or the
    /// ads module was ready at once (with the dummy mediation, for one), the chain is loading the scene already, and its
    /// load makes them. The remote settings' fetch leaves no frame to spare: its answer falls due within the first
    /// frame's own work.
    /// </summary>
    private IEnumerator<Wait> UseTheAdsWait()
    {
        yield return Wait.NextFrame;
        if (SettingsTray.IsAnySoundOn)
            App.OpenAudio();
        if (!_loading)
            Stage.BuildAhead(app.gameScene);
    }

    private void Finish()
    {
        app.FillProgressBar(0.5f);
        app.AppOpen.Subscribe();
        AdIdUtility.FetchAndDo(id => MainThreadDispatcher.Enqueue(() => app.CheckTester(id)));
        _loading = true;
        app.StartRoutine(LoadGame());
    }

    private IEnumerator<Wait> LoadGame()
    {
        app.FillProgressBar(0.8f);
        for (int waited = 0; waited < app.AppOpen.LoadDelay; waited++)
        {
            if (Lumora.AppOpen.IsLoaded)
            {
                app.FillProgressBar(0.8f);
                Log.Info($"LOAD TIME: {waited} second");
                break;
            }

            yield return Wait.Seconds(1);
        }

        var activeScene = Stage.ActiveScene;
        var loadingOperation = Stage.LoadAdditive(app.gameScene);
        while (!loadingOperation.IsDone)
        {
            app.FillProgressBar(0.8f + (loadingOperation.Progress / 10));
            yield return Wait.NextFrame;
        }

        app.FillProgressBar(1);
        if (Lumora.AppOpen.IsLoaded)
            Lumora.AppOpen.Show();
        if (activeScene is not null)
            Stage.Unload(activeScene);

        // Once the level has been painted, the collection's pause holds up nothing that the player waits for.
        yield return Wait.NextFrame;
        StartCollections.Resume();
        Assets.ReturnWarmingMemory();
    }
}
