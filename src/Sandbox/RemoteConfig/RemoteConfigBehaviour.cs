using System.Text.Json.Serialization;

namespace PellucorGames.Sandbox.RemoteConfig;

/// <summary>How the remote-configuration stand-in behaves.</summary>
public sealed class RemoteConfigBehaviour : Behaviour
{
    /// <summary>The call that the mode and the delays apply to. The others complete soon after, as posted work does.</summary>
    public RemoteConfigStep Step { get; set; } = RemoteConfigStep.Fetch;
}

[JsonConverter(typeof(JsonStringEnumConverter<RemoteConfigStep>))]
public enum RemoteConfigStep
{
    Settings,
    Defaults,
    Fetch,
    Activate,
}
