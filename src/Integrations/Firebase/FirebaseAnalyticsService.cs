/*
 * Connects the analytics module to the Firebase analytics SDK. Inject registers the service,
 * Initialize waits for PelFirebaseBridge under a deadline, and ConfigureSdk then switches
 * collection on and decides the final result. The event methods in the other half of the class
 * pass through Attempt, which calls LogEvent or LogStandardEvent once the consent manager is
 * ready. If that throws, the same delegate is handed to WhenInitialized for another try.
 */
using PellucorGames.Bridges;
using PellucorGames.DataUsageConsent;
using PellucorGames.Sdks;
using PellucorGames.Sdks.AppAnalytics;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.Toolwick;

namespace PellucorGames.TallyraModule.Services.Firebase;

/// <summary>The app-analytics back end. An event is tried at once, and again after the start if the SDK refuses it.</summary>
public sealed partial class FirebaseAnalyticsService
    : Service<FirebaseAnalyticsService, Tallyra, TallyraConfig, TallyraDebugger>, IFirebaseAnalyticsService
{
    private static IAppAnalyticsSdk AppAnalytics => Sdk.Of<IAppAnalyticsSdk>();

    public static void Inject() => Instance.RegisterToModule();

    protected override void RegisterToModule() => Tallyra.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        var bridge = PelFirebaseBridge.Instance;
        var deadline = new StartupDeadline(OnTimeout);
        this.Debug("Firebase ready: {0}", bridge.Ready);
        // The deadline is started only if there is something to wait for; a bridge that is already
        // up goes straight to its callback.
        if (!bridge.Ready)
        {
            this.Debug("Firebase not ready, waiting...");
            deadline.Watch();
        }

        bridge.WhenReady(result =>
        {
            deadline.Stop();
            // A started bridge is not enough: the result is then whatever ConfigureSdk returns. A
            // failed bridge's result is passed on unchanged.
            setResult(result == InitializationResult.Initialized ? ConfigureSdk() : result);
        });

        void OnTimeout()
        {
            Logger.Info("Initialization timeout!");
            setResult(InitializationResult.FailedToInitialize);
        }
    }

    private InitializationResult ConfigureSdk()
    {
        try
        {
            AppAnalytics.SetUserProperty(StandardNames.UserPropertyAllowAdPersonalizationSignals, "true");
            AppAnalytics.SetCollectionEnabled(true);
            // The attribution id may arrive much later, so the start does not wait for it. Events
            // logged before then go out without this user id.
            AdjustAnalyticsService.Instance.WhenIdIsKnown(id =>
            {
                AppAnalytics.SetUserId(id);
                this.Debug("Firebase user id set to: " + id);
            });
            return InitializationResult.Initialized;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return InitializationResult.FailedToInitialize;
        }
    }

    /// <summary>Waits for consent: the SDK would take events as soon as its core is up, prompt or no prompt.</summary>
    private void Attempt(string operation, string label, Action send) => DataUsageConsentManager.Instance.WhenReady(_ =>
    {
        try
        {
            send();
        }
        catch (Exception exception)
        {
            Logger.Warning($"{label} produced an exception, sending WhenInitialized\n{exception.Message}");

            // After the start the second try runs inside this call, and must not break the level or purchase that sent it.
            WhenInitialized(() => Guard.Run(send), operation);
        }
    });

    private void LogEvent(string operation, string name, EventParameter[] fixedOnes, EventData? extras, string? loggedAs = null)
    {
        var parameters = new EventParameters(fixedOnes, extras, Logger);
        // The debug line comes after the SDK call, so an event the SDK refuses with an exception
        // is not logged as sent.
        AppAnalytics.LogEvent(name, parameters.All);
        Logger.Debug($"{operation} ({loggedAs ?? name}\n{parameters})");
    }

    private void LogStandardEvent(string operation, string name, EventParameter[] fixedOnes, EventData? extras)
    {
        // Either fixed parameters or a non-null extras dictionary, even an empty one, takes the
        // route with a parameter list. The SDK's name-only overload serves the rest.
        if (fixedOnes is not [] || extras is not null)
        {
            LogEvent(operation, name, fixedOnes, extras);
            return;
        }

        AppAnalytics.LogEvent(name);
        Logger.Debug($"{operation} ({name})");
    }
}
