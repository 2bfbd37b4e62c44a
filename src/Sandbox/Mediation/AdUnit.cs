using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>What the stand-in knows of one ad unit. Main thread only.</summary>
internal class AdUnit
{
    public string Id { get; init; } = "";
    public AdFormat Format { get; init; } = AdFormat.Banner;
    public string Placement { get; set; } = "";

    /// <summary>The ad that is waiting to be shown or, in a view, is being shown.</summary>
    public FilledAd? Ad { get; set; }

    /// <summary>What the debugger says of the unit.</summary>
    public string State { get; set; } = "idle";

    public int Impressions { get; set; }
}
