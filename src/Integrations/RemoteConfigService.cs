using PellucorGames.Toolwick;

namespace PellucorGames.DriftalModule.Services;

/// <summary>A provider of remote settings that registers under its class's name and knows the binder's defaults.</summary>
public abstract class RemoteConfigService<TService>
    : Service<TService, Driftal, DriftalConfig, DriftalDebugger>, IRemoteSettingsService
    where TService : RemoteConfigService<TService>, new()
{
    public static void Inject() => Instance.RegisterToModule();

    public abstract object? GetValue(Type type, string key);

    /// <summary>The binder's default for the key; an error line when it has none.</summary>
    protected static bool TryGetDefault(
        IReadOnlyDictionary<string, object?> defaults, string key, Logger logger, out object? value)
    {
        if (defaults.TryGetValue(key, out value))
            return true;

        logger.Error(key + " isn't in defaultValues dictionary. Returning\"default\"...");
        return false;
    }

    protected override void RegisterToModule() => Driftal.RegisterService(typeof(TService).Name, this);
}
