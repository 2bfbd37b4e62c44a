/*
 * Looks a value up among the activated values first and then among the defaults. FetchAsync puts
 * what the source holds in _fetched, ActivateAsync makes that dictionary the active one, and only
 * then does GetValue see it. Each asynchronous step first awaits Take, which applies the
 * behaviour's mode and delays to the one step chosen there.
 */
using System.Globalization;
using PellucorGames.Sandbox.AppCore;
using PellucorGames.Sdks.RemoteConfig;

namespace PellucorGames.Sandbox.RemoteConfig;

/// <summary>Stands in for the remote-configuration SDK: defaults, under fetched values that count once activated.</summary>
public sealed class RemoteConfigStandIn(Behaviours behaviours, AppCoreStandIn core, SettingsSource source)
    : StandIn<RemoteConfigBehaviour>("remoteConfig", behaviours), IRemoteConfigSdk
{
    private ConfigSettings _settings = new(FetchTimeoutInMilliseconds: 60_000, MinimumFetchInternalInMilliseconds: 0);
    private Dictionary<string, ConfigValue> _defaults = [];
    private Dictionary<string, ConfigValue> _fetched = [];
    private Dictionary<string, ConfigValue> _active = [];
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first fetch is not taken for a
    /// fresh one.
    /// </summary>
    private double _fetchedAt = double.NegativeInfinity;

    public async Task SetConfigSettingsAsync(ConfigSettings settings)
    {
        Record(settings);
        await Take(RemoteConfigStep.Settings);
        _settings = settings;
    }

    public async Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults)
    {
        // Some defaults are secrets, and the SDK cannot tell which.
        Record(new { count = defaults.Count });
        // Converted before the await, so entries the caller changes later have no effect. Null
        // becomes empty text.
        var values = defaults.ToDictionary(
            entry => entry.Key,
            entry => new ConfigValue(Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? ""));
        await Take(RemoteConfigStep.Defaults);
        _defaults = values;
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Record(new { cacheExpiration });
        // The longer period wins: an expiration of 0 s with a minimum of 3,600,000 ms keeps values
        // fresh for 3600 s.
        var fetch = Fetch(Math.Max(cacheExpiration.TotalSeconds, _settings.MinimumFetchInternalInMilliseconds / 1000.0));
        // In Hang mode no time limit runs, so a fetch that Take holds back stays pending instead
        // of timing out.
        _fetched = await (Behaviour.Mode == Mode.Hang
            ? fetch
            : SettingsSource.Within(_settings.FetchTimeoutInMilliseconds / 1000.0, fetch));
    }

    public async Task ActivateAsync()
    {
        Record();
        await Take(RemoteConfigStep.Activate);
        // Replaces the whole set, so a key absent from the latest fetch falls back to its default.
        _active = _fetched;
    }

    public ConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : new ConfigValue("");

    private async Task<Dictionary<string, ConfigValue>> Fetch(double freshSeconds)
    {
        await Take(RemoteConfigStep.Fetch);
        if (Time.RealNow - _fetchedAt < freshSeconds)
            return _fetched;
        if (!Network.IsOnline)
            throw new IOException("The network is not reachable.");

        var values = await source.ReadAsync();
        _fetchedAt = Time.RealNow;
        return values;
    }

    private Task Take(RemoteConfigStep step)
    {
        core.RequireStarted();
        if (step == Behaviour.Step)
            return AnswerAsync(() => IsFailing ? throw new IOException($"The step {step} failed.") : step);

        var done = new TaskCompletionSource();
        App.Post(done.SetResult);
        return done.Task;
    }
}
