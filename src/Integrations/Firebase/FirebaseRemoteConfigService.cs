/*
 * Fetches remote values through the Firebase SDK and answers the binder's lookups. Initialize
 * starts a deadline and waits for PelFirebaseBridge; ConfigureFirebase then applies settings,
 * hands over the defaults, fetches and activates, in that order. Each step runs through Attempt,
 * which turns an exception into AbortInitialization. Two flags decide where GetValue looks: the
 * SDK answers only once it holds the defaults and as long as the start has not been aborted.
 */
using PellucorGames.Bridges;
using PellucorGames.Sdks;
using PellucorGames.Sdks.RemoteConfig;
using PellucorGames.Toolwick;

namespace PellucorGames.DriftalModule.Services.Firebase;

/// <summary>Answers remote keys from the Firebase SDK, or from the binder's defaults when its start was given up.</summary>
public sealed class FirebaseRemoteConfigService : RemoteConfigService<FirebaseRemoteConfigService>
{
    private const ulong MinimumFetchInterval = 42;

    private readonly StartupDeadline _deadline;
    private Action<InitializationResult>? _initResult;
    /// <summary>
    /// Set by a timeout, a failed bridge or a failed step, and not cleared again, so from then on
    /// GetValue answers from the binder's defaults.
    /// </summary>
    private bool _abortActivation;
    private bool _firebaseDefaultConfigReady;

    /// <summary>
    /// The deadline is created here because a field initialiser cannot refer to the instance method
    /// OnTimeout.
    /// </summary>
    public FirebaseRemoteConfigService() => _deadline = new StartupDeadline(OnTimeout);

    private static IRemoteConfigSdk RemoteConfig => Sdk.Of<IRemoteConfigSdk>();

    /// <summary>The binder's defaults, which the SDK is given and which answer until it holds them.</summary>
    private static IReadOnlyDictionary<string, object?> defaultRemoteSettingsDictionary => Module.DefaultRemoteVariables;

    /// <summary>
    /// The exception for a missing config is thrown inside a step that Attempt runs, so it ends in
    /// an aborted start and does not escape.
    /// </summary>
    private static FirebaseRemoteConfigServiceConfig Config => PelUtility.LoadConfig<FirebaseRemoteConfigServiceConfig>()
        ?? throw new InvalidOperationException($"There is no {nameof(FirebaseRemoteConfigServiceConfig)}.");

    public override object? GetValue(Type type, string key)
    {
        if (!_firebaseDefaultConfigReady || _abortActivation)
        {
            bool known = TryGetDefault(defaultRemoteSettingsDictionary, key, this.GetLogger(), out object? fallback);
            return known ? fallback : null;
        }

        // A value of another kind, or an integer that does not fit, throws, and the binder then keeps the previous value.
        var value = RemoteConfig.GetValue(key);
        // The enum test has to come first: GetTypeCode gives an enum the code of its underlying
        // type, so an int-based one would otherwise match Int32. In the checked arms a remote
        // value of 3000000000 throws, since int ends at 2147483647.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => (long)checked((int)value.LongValue),
            TypeCode.Boolean => value.BooleanValue,
            TypeCode.Int32 => checked((int)value.LongValue),
            TypeCode.Int64 => value.LongValue,
            TypeCode.Single => (float)value.DoubleValue,
            TypeCode.Double => value.DoubleValue,
            _ => value.StringValue,
        };
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initResult = setResult;
        // Started before the bridge is asked, so the limit covers the wait for the bridge as well
        // as the steps after it.
        _deadline.Watch();
        PelFirebaseBridge.Instance.WhenReady(bridgeResult =>
        {
            if (bridgeResult == InitializationResult.Initialized)
                _ = Attempt(nameof(ConfigureFirebase), ConfigureFirebase);
            else
                AbortInitialization("Firebase is failed to initialize");
        });
    }

    private async Task ConfigureFirebase()
    {
        await Attempt(nameof(SetConfigSettings), SetConfigSettings);
        await Attempt(nameof(SetDefaults), SetDefaults);
        await Attempt(nameof(Fetch), Fetch);
        // Attempt swallows a step's exception, so control gets here even after a failure. The flag
        // also covers a timeout during the fetch: values that arrive too late are not activated.
        if (!_abortActivation)
            await Attempt(nameof(ActivateFirebase), ActivateFirebase);

        Logger.Info("Initialization complete...");
        Report(InitializationResult.Initialized);
    }

    private Task SetConfigSettings()
    {
        Logger.Debug("Set config settings");
        return RemoteConfig.SetConfigSettingsAsync(new ConfigSettings(Config.fetchTimeout, MinimumFetchInterval));
    }

    /// <summary>A failure here gives the start up too: without defaults the SDK would blank every key that is not set.</summary>
    private async Task SetDefaults()
    {
        Logger.Debug("Set defaults");
        await RemoteConfig.SetDefaultsAsync(defaultRemoteSettingsDictionary);
        // Set only after the await, so a lookup made while the SDK is still taking the defaults is
        // answered from the dictionary.
        _firebaseDefaultConfigReady = true;
    }

    private Task Fetch()
    {
        Logger.Debug("Fetch configurations");
        return RemoteConfig.FetchAsync(TimeSpan.FromMilliseconds(Config.fetchCacheDuration));
    }

    private Task ActivateFirebase()
    {
        Logger.Debug("Activate configurations");
        return RemoteConfig.ActivateAsync();
    }

    /// <summary>
    /// Calling step inside the try catches both an exception thrown before a task exists and one
    /// from the awaited task.
    /// </summary>
    private async Task Attempt(string name, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            AbortInitialization("Error occured while " + name);
        }
    }

    private void OnTimeout() => AbortInitialization("Timeout");

    private void AbortInitialization(string message)
    {
        _abortActivation = true;
        Logger.Error(message);
        Report(InitializationResult.FailedToInitialize);
    }

    private void Report(InitializationResult result)
    {
        // The deadline is stopped first, so it does not go on to report a timeout after this
        // result.
        _deadline.Stop();
        _initResult?.Invoke(result);
    }
}
