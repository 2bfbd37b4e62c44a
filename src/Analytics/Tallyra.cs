/*
 * Keeps the registry of analytics back ends and starts them as one module. Back ends join through
 * RegisterService, and game code finds them by type through Service. Initialize waits for the
 * consent module, then for Driftal, and only then does StartServices start each back end and
 * collect its report.
 */
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;

namespace PellucorGames.TallyraModule;

/// <summary>Starts the analytics back ends once consent and remote settings are known, and finds them by type.</summary>
public sealed class Tallyra : Module<Tallyra, TallyraConfig, TallyraDebugger>
{
    private static readonly List<IAnalyticsService> Registry = [];

    /// <summary>In order of registration.</summary>
    public static IReadOnlyList<IAnalyticsService> Services => Registry;

    public static void Inject() => RunLoadHook(Driftal.RegisterConfig);

    public static void RegisterService(IAnalyticsService service)
    {
        if (Registry.Contains(service))
        {
            Instance.Logger.Warning($"{service.GetType().Name} is already added to Tallyra");
            return;
        }

        Registry.Add(service);
        Instance.Logger.Debug($"{service.GetType().Name} is registered to Tallyra");
    }

    /// <summary>The first registered back end of that kind. It may be called at any time, started or not.</summary>
    public static T? Service<T>() where T : class, IAnalyticsService => Registry.OfType<T>().FirstOrDefault();

    [Obsolete("Use Tallyra.Service instead")]
    public static T? GetService<T>() where T : class, IAnalyticsService => Service<T>();

    /// <summary>
    /// The waits are nested, so the second begins only when the first is over.
    /// </summary>
    protected override void Initialize(Action<InitializationResult> setResult) =>
        After(DataUsageConsentManager.Instance, () => After(Driftal.Instance, () => StartServices(setResult)));

    private void StartServices(Action<InitializationResult> setResult)
    {
        // Works on a copy, so a back end that registers during the loop cannot disturb it. One
        // registered later is neither started nor counted here.
        IAnalyticsService[] services = [.. Registry];
        if (services is [])
        {
            Logger.Error("There is no service registered!");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        // Counts reports whatever their result: of three back ends, two may fail and the third
        // report still gives Initialized. Comparing with the fixed length keeps a callback that
        // runs at once, inside the loop, from ending the start early.
        int reported = 0;
        foreach (var service in services)
        {
            string name = service.GetType().Name;
            Logger.Info("Initializing " + name);
            service.Initialize();
            service.WhenReady(result =>
            {
                reported++;
                Logger.Info("Service {0} / {1}: \"{2}\" initialization result: {3}", reported, services.Length, name, result);
                if (reported == services.Length)
                    setResult(InitializationResult.Initialized);
            });
        }
    }
}
