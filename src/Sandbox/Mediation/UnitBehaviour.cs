namespace PellucorGames.Sandbox.Mediation;

/// <summary>How one ad unit is served.</summary>
public sealed class UnitBehaviour
{
    public bool Fill { get; set; } = true;

    /// <summary>The code that every load fails with.</summary>
    public int? LoadError { get; set; }

    /// <summary>The code that every show of a full-screen ad fails with.</summary>
    public int? DisplayError { get; set; }

    public string Network { get; set; } = "Sandbox Network";

    /// <summary>US dollars for one impression; without it, what is usual for the format.</summary>
    public double? Revenue { get; set; }

    /// <summary>Seconds that a load takes, on top of the stand-in's delay.</summary>
    public double Latency { get; set; } = 0.2;
}
