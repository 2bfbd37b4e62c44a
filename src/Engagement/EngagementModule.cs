using PellucorGames.DriftalModule;

namespace PellucorGames.Engagement;

/// <summary>A module that takes remote settings, and starts its work once they have arrived or failed to.</summary>
public abstract class EngagementModule<TModule, TConfig, TDebugger> : Module<TModule, TConfig, TDebugger>
    where TModule : EngagementModule<TModule, TConfig, TDebugger>, new()
    where TConfig : ModuleConfig
    where TDebugger : ModuleDebugger<TDebugger, TModule, TConfig>, new()
{
    public static void Inject() => RunLoadHook(Driftal.RegisterConfig);

    protected sealed override void Initialize(Action<InitializationResult> setResult) =>
        After(Driftal.Instance, () => InitializeModule(setResult));

    /// <summary>The start work, with the remote values in the configuration.</summary>
    protected abstract void InitializeModule(Action<InitializationResult> setResult);
}
