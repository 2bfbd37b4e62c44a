namespace PellucorGames.Sdks.Mediation;

/// <summary>The ad that a network supplied for a unit. <paramref name="Revenue"/> is in US dollars for one impression.</summary>
public sealed record FilledAd(
    string UnitId,
    string Format,
    string Network,
    string NetworkPlacement,
    string CreativeId,
    double Revenue,
    long LatencyMilliseconds,
    string Placement = "");
