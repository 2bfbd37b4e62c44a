using System.Runtime.CompilerServices;
using Utilities;

namespace PellucorGames.Toolwick;

/// <summary>The base of every module: a guarded start, a configuration asset and a debug page.</summary>
public abstract class Module<TModule, TConfig, TDebugger> : GuardedSingleton<TModule>
    where TModule : Module<TModule, TConfig, TDebugger>, new()
    where TConfig : ModuleConfig
    where TDebugger : ModuleDebugger<TDebugger, TModule, TConfig>, new()
{
    /// <summary>The configuration asset. When there is none (see <see cref="HasConfig"/>), the defaults, disabled.</summary>
    public static TConfig Config => Asset ?? (field ??= DisabledDefaults());

    public static bool HasConfig => Asset is not null;

    /// <summary>The last result; a failure until there is one.</summary>
    public Subject<InitializationResult> State => Outcome.State;

    /// <summary>Seconds that the latest start took; 0 until it is over.</summary>
    public double InitializationDuration => Seconds;

    internal static LogFlags ConfiguredLogFlags => Asset?.LogFlags ?? LogFlags.All;

    private protected override LogFlags LogMask => ConfiguredLogFlags;
    private protected override bool NeedsNetwork => Config.InternetRequired;

    private protected override FormattableString CompletionLine =>
        $"{Late}Initialization complete with result: {State.Value}. It took {Seconds} seconds.";

    private protected override string? Refusal => Asset switch
    {
        null => "Config is not found!",
        { Enabled: false } => typeof(TModule).Name + " is not enabled!",
        _ => null,
    };

    private static TConfig? Asset => field ??= PelUtility.LoadConfig<TConfig>();

    /// <summary>The usual load hook: <see cref="Prepare"/>, then <see cref="StartIfAutomatic"/>.</summary>
    protected static void RunLoadHook(Action<TConfig>? registerConfig = null)
    {
        Prepare(registerConfig);
        StartIfAutomatic();
    }

    /// <summary>Asks for the debug page, and hands the configuration asset, if any, to the remote settings.</summary>
    protected static void Prepare(Action<TConfig>? registerConfig = null)
    {
        Instance.InitializeDebugger();
        if (Asset is { } config)
            registerConfig?.Invoke(config);
    }

    protected static void StartIfAutomatic()
    {
        if (!Config.AutoInitialize)
            return;

        Instance.Logger.Info("Auto Initializing");
        Instance.Initialize();
    }

    protected void InitializeDebugger() => Singleton<TDebugger>.Instance.Initialize();

    /// <summary>Whether the module is ready; logs an error that names the refused operation when it is not.</summary>
    protected bool CheckReadyStatusAndReport([CallerMemberName] string methodName = "")
    {
        if (!Ready)
            Logger.Error($"Attempted to {methodName} before service initialization");
        return Ready;
    }

    private static TConfig DisabledDefaults()
    {
        var config = Activator.CreateInstance<TConfig>();
        config.Enabled = false;
        return config;
    }
}
