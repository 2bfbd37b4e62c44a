namespace PellucorGames.Toolwick;

/// <summary>The base of a back end that registers with a module and is started by it.</summary>
public abstract class Service<TService, TModule, TConfig, TDebugger> : GuardedSingleton<TService>
    where TService : Service<TService, TModule, TConfig, TDebugger>, new()
    where TModule : Module<TModule, TConfig, TDebugger>, new()
    where TConfig : ModuleConfig
    where TDebugger : ModuleDebugger<TDebugger, TModule, TConfig>, new()
{
    public static TModule Module => Singleton<TModule>.Instance;
    public static TConfig ModuleConfig => Module<TModule, TConfig, TDebugger>.Config;

    /// <summary>The reported result; a failure until there is one.</summary>
    public InitializationResult InitializationResult => Outcome.State;

    /// <summary>Seconds that the start took; 0 until it is over.</summary>
    public double Duration => Seconds;

    private protected override LogFlags LogMask => Module<TModule, TConfig, TDebugger>.ConfiguredLogFlags;
    private protected override bool NeedsNetwork => false;
    private protected override FormattableString CompletionLine => $"Status: {InitializationResult}. It took {Seconds} seconds.";

    /// <summary>Runs an operation now, or defers it, with a log line, until the start has succeeded.</summary>
    public void WhenInitialized(Action? callback, string? methodName)
    {
        if (Ready || string.IsNullOrEmpty(methodName))
        {
            WhenInitialized(callback);
            return;
        }

        Logger.Warning(methodName + " will be invoked after successful initialization");
        WhenInitialized(() =>
        {
            callback?.Invoke();
            Logger.Info(methodName + " invoked after successful initialization");
        });
    }

    /// <summary>Hands the instance to its module's registry.</summary>
    protected abstract void RegisterToModule();
}
