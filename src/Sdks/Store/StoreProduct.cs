namespace PellucorGames.Sdks.Store;

/// <summary>A product as the store describes it, in the player's language and currency.</summary>
public sealed record StoreProduct(string Id, StoreProductKind Kind, string StoreId)
{
    public bool IsAvailable { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public decimal Price { get; init; }
    public string Currency { get; init; } = "";
    public string PriceText { get; init; } = "";
    public bool HasReceipt { get; init; }
}
