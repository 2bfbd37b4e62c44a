namespace PellucorGames.Sandbox.Store;

/// <summary>A product as its publisher entered it with the store.</summary>
internal sealed record Listing(string title, string description, decimal price)
{
    public const string Currency = "USD";

    public string PriceText => FormattableString.Invariant($"${price:0.00}");

    public static Listing? Of(string storeId) =>
        Assets.Load<Dictionary<string, Listing>>("Sandbox/store-listings")?.GetValueOrDefault(storeId);
}
