using PellucorGames.Engagement;

namespace PellucorGames.GatwoldModule;

/// <summary>Holds back an app that is older than the remote minimum: until the player skips, or for good when forced.</summary>
public sealed class Gatwold : EngagementModule<Gatwold, GatwoldConfig, GatwoldDebugger>
{
    protected override void InitializeModule(Action<InitializationResult> setResult)
    {
        if (!IsAppOlderThan(Config.minimumVersion))
        {
            setResult(InitializationResult.Initialized);
            return;
        }

        if (Templates.Find(Config.gatwoldPopupPrefab) is not { } popup)
        {
            Instance.Logger.Error($"There is no template \"{Config.gatwoldPopupPrefab}\".");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        // A late check runs while the boot scene may be on its way out, and the pop-up must not go with it.
        popup.Instantiate().SurviveSceneLoads();
        if (!Config.forceUpdate)
            UpdateRequiredPopup.Closed += OnUpdateRequiredPopupClosed;

        void OnUpdateRequiredPopupClosed()
        {
            UpdateRequiredPopup.Closed -= OnUpdateRequiredPopupClosed;
            setResult(InitializationResult.Initialized);
        }
    }

    private static bool IsAppOlderThan(string minimumVersion) =>
        Version.TryParse(minimumVersion, out var minimum) && Version.TryParse(App.Identity.Version, out var app) && app < minimum;
}
