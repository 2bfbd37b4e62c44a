namespace PellucorGames.VantroModule;

/// <summary>The promo table.</summary>
public sealed class CrossPromoData
{
    public string? PinnedPromoId { get; set; }

    /// <summary>The promos by id. A remote table may say null, which counts as none.</summary>
    public Dictionary<string, CrossPromo> Promos { get; set => field = value ?? []; } = [];
}
