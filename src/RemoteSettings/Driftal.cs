using PellucorGames.DataUsageConsent;
using PellucorGames.HoardelModule;

namespace PellucorGames.DriftalModule;

/// <summary>Binds the marked members of registered objects to remote values, with a cache for the next launch.</summary>
public sealed class Driftal : Module<Driftal, DriftalConfig, DriftalDebugger>
{
    private static readonly OrderedDictionary<string, IRemoteSettingsService> Providers = [];

    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<string, object?> _defaults = [];

    /// <summary>The providers by name, in the order they registered.</summary>
    public static IReadOnlyDictionary<string, IRemoteSettingsService> Services => Providers;

    public static IReadOnlyList<object> ConfigList => Config.ConfigLists;
    public static Hoardel Hoardel => field ??= Hoardel.PlayerPrefs(nameof(Driftal), autoSave: false);

    /// <summary>What each key is worth when the remote side does not define it; filled before the providers start.</summary>
    public IReadOnlyDictionary<string, object?> DefaultRemoteVariables => _defaults;

    /// <summary>
    /// The load hook. The cache is read on a worker meanwhile, since the binding, which opens it, comes in the first frame.
    /// </summary>
    public static void Inject()
    {
        HoardelModule.Hoardel.ReadPlayerPrefsAhead(nameof(Driftal));
        RunLoadHook();
    }

    /// <summary>Lists an object for binding. One that comes after the binding has begun is not bound in this launch.</summary>
    public static void RegisterConfig(object? config)
    {
        if (config is null)
            Instance.Logger.Error("You can't register a null object!");
        else if (ConfigList.Contains(config, ReferenceEqualityComparer.Instance))
            Instance.Logger.Warning($"{config.GetType().Name} is already registered.");
        else
            Config.ConfigLists.Add(config);
    }

    public static void RegisterService(string name, IRemoteSettingsService service)
    {
        if (Providers.TryAdd(name, service))
            Instance.Logger.Debug($"{name} is registered to Driftal");
        else
            Instance.Logger.Warning($"{name} is already added to Driftal");
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (Providers.Count == 0)
        {
            Logger.Error("There is no service registered!");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        After(DataUsageConsentManager.Instance, () =>
        {
            foreach (object config in ConfigList)
                InitializeConfig(config);

            StartProviders(allReported: () =>
            {
                SyncValues();
                setResult(InitializationResult.Initialized);
            });
        });
    }

    private void InitializeConfig(object config)
    {
        Logger.Info("Starting configuration: {0}", config.GetType().Name);
        foreach (var member in RemoteField.TableOf(config.GetType()))
            Guard.Run(Bind, new Binding(config, member, Hoardel.StoredValues, Logger));
    }

    private void Bind(Binding binding)
    {
        var (member, id) = (binding.Field, binding.CacheId);
        binding.LoadOrCreateCache();
        if (member.Marker.UseAsDefault || !_defaults.ContainsKey(id))
            _defaults[id] = binding.Value;

        Logger.Debug(
            "Remote variable field \"{0} ({1} - cache id: {2})\" is waiting for configuration with default value: {3}",
            member.Key, member.Name, id, member.Show(_defaults[id]));
        _bindings.Add(binding);
    }

    private void StartProviders(Action allReported)
    {
        var providers = Providers.ToArray();
        int reported = 0;
        foreach (var (name, provider) in providers)
        {
            provider.Initialize();
            provider.WhenReady(result =>
            {
                reported++;
                string late = LateInitialized ? "Late" : "";
                Logger.Info("{0}Initialized service {1}/{2}: {3}; Status: {4}", late, reported, providers.Length, name, result);
                if (reported == providers.Length)
                    allReported();
            });
        }
    }

    private void SyncValues()
    {
        // After a late start the game is already running on its values, so the new ones wait for the next launch.
        string line = "Remote setting field \"{0}\" is provided by {1}"
            + (LateInitialized ? " [LATE INITIALIZE - CACHE UPDATE ONLY]" : "");
        foreach (var binding in _bindings)
        {
            string key = binding.Field.Key;
            if (Config.ProblemWith(key) is { } problem)
            {
                Logger.Error(problem.Format, problem.GetArguments());
                continue;
            }

            string name = Config.settingProviderMap[key];
            Logger.Debug(line, key, name);
            binding.UpdateCache(Providers[name]);
            if (!LateInitialized)
                binding.SyncValue();
        }

        Hoardel.Save();
    }
}
