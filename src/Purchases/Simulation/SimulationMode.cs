namespace PellucorGames.CoffraModule.Simulation;

/// <summary>How a simulated operation ends: after a second, or after the configured delay.</summary>
public enum SimulationMode
{
    Ok,
    Fail,
    OkDelayed,
    FailDelayed,
}
