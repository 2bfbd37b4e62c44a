namespace PellucorGames.Sandbox.Mediation;

/// <summary>How the mediation stand-in behaves.</summary>
public sealed class MediationBehaviour : Behaviour
{
    public string Country { get; set; } = "US";

    /// <summary>Seconds from one load of a banner or MREC view to its next.</summary>
    public double RefreshSeconds { get; set; } = 30;

    /// <summary>Seconds until an interstitial or an app-open ad closes by itself.</summary>
    public double InterstitialSeconds { get; set; } = 2;

    /// <summary>Seconds until a rewarded video pays.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>By ad-unit id.</summary>
    public Dictionary<string, UnitBehaviour> Units { get; set; } = [];

    /// <summary>For the units that are not listed.</summary>
    public UnitBehaviour DefaultUnit { get; set; } = new();

    internal UnitBehaviour Of(string unitId) => Units.GetValueOrDefault(unitId, DefaultUnit);
}
