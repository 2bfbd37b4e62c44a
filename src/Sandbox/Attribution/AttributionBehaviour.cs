namespace PellucorGames.Sandbox.Attribution;

/// <summary>How the attribution stand-in behaves.</summary>
public sealed class AttributionBehaviour : Behaviour
{
    /// <summary>Takes the place of the id that the installation was given.</summary>
    public string? Adid { get; set; }

    public string Network { get; set; } = "Organic";
    public string? Campaign { get; set; }

    /// <summary>The link that led to the installation; reported with the attribution.</summary>
    public string? DeferredDeeplink { get; set; }
}
