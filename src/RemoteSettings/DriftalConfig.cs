using System.Text.Json.Serialization;

namespace PellucorGames.DriftalModule;

/// <summary>Which provider answers for each remote key, and the objects whose members the keys set.</summary>
public sealed class DriftalConfig : ModuleConfig, IValidated
{
    public string defaultProvider = "FirebaseRemoteConfigService";
    public Dictionary<string, string> settingProviderMap = [];

    public override bool InternetRequired => true;

    [JsonIgnore]
    public List<object> ConfigLists { get; } = [];

    /// <summary>Drops the registered objects that have been destroyed.</summary>
    public void TrimConfigLists() => ConfigLists.RemoveAll(config => config is Component { IsAlive: false });

    public IEnumerable<string> Validate()
    {
        TrimConfigLists();
        var declared = Driftal.ConfigList.SelectMany(config => RemoteField.TableOf(config.GetType()));
        var keys = declared.Select(member => member.Key).Union(settingProviderMap.Keys);
        return keys.Select(ProblemWith).OfType<FormattableString>().Select(FormattableString.Invariant);
    }

    /// <summary>Why no provider can be asked for a key, as a format with its values; null when one can.</summary>
    internal FormattableString? ProblemWith(string key) => settingProviderMap.GetValueOrDefault(key, "") switch
    {
        var name when string.IsNullOrWhiteSpace(name) => $"Remote setting field \"{key}\" doesn't have a provider",
        { } name when !Driftal.Services.ContainsKey(name) =>
            $"Remote setting field \"{key}\" has an invalid provider! (provider: {name})",
        _ => (FormattableString?)null,
    };
}
