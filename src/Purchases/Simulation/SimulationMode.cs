using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Simulation;

/// <summary>How a simulated operation ends: after a second, or after the configured delay.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<SimulationMode>))]
public enum SimulationMode
{
    Ok,
    Fail,
    OkDelayed,
    FailDelayed,
}
