namespace PellucorGames.Sandbox.Attribution;

/// <summary>The settings of <see cref="AdvertisingIdStandIn"/>.</summary>
public sealed class AdvertisingIdBehaviour : Behaviour
{
    /// <summary>An id to answer with, in place of the one made up for this data folder.</summary>
    public string? Id { get; set; }
}
