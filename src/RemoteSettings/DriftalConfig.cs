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
        return settingProviderMap
            .Where(entry => string.IsNullOrWhiteSpace(entry.Value))
            .Select(entry => $"Remote setting field \"{entry.Key}\" doesn't have a provider");
    }
}
