namespace PellucorGames.Sdks.RemoteConfig;

/// <summary>The remote-configuration SDK of the app core. Each task completes later and may fail.</summary>
public interface IRemoteConfigSdk
{
    Task SetConfigSettingsAsync(ConfigSettings settings);

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults);

    /// <summary>Downloads the values, unless those at hand are younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones that <see cref="GetValue"/> answers.</summary>
    Task ActivateAsync();

    /// <summary>The activated value, else the default, else empty text.</summary>
    ConfigValue GetValue(string key);
}
