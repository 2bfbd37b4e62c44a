/*
 * Brings up the Firebase core that the Firebase analytics and remote-configuration services wait
 * for. Initialize hands over to the inherited Run, which awaits StartSdk, reports its answer and,
 * after a success, passes the attribution id to SetUserId.
 */
using PellucorGames.Sdks;
using PellucorGames.Sdks.AppCore;
using PellucorGames.Sdks.CrashReporter;
using PellucorGames.Toolwick;

namespace PellucorGames.Bridges;

/// <summary>Starts the Firebase app core for the remote-configuration and analytics services.</summary>
public sealed class PelFirebaseBridge : AsyncBridge<PelFirebaseBridge>
{
    /// <summary>
    /// Null until StartSdk has found the dependencies available, and still null after a failed
    /// start.
    /// </summary>
    public CoreApp? FirebaseApp { get; private set; }

    public static void Init() => Instance.Initialize();

    protected override void Initialize(Action<InitializationResult> setResult) => Run(setResult);

    protected override async Task<bool> StartSdk()
    {
        var core = Sdk.Of<IAppCoreSdk>();
        var status = await core.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Logger.Error($"Firebase app init result: {status}");
            return false;
        }

        FirebaseApp = core.DefaultApp;
        Logger.Info("Firebase app initialization completed.");
        return true;
    }

    /// <summary>
    /// The core itself takes no user id here; the crash reporter receives it.
    /// </summary>
    protected override void SetUserId(string adjustId) => Sdk.Of<ICrashReporterSdk>().SetUserId(adjustId);
}
