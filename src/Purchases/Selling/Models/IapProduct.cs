using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Models;

/// <summary>Something on sale.</summary>
public sealed class IapProduct
{
    [JsonPropertyName("id")]
    public string Id { get; init; } = "";

    [JsonPropertyName("type")]
    public ProductType Type { get; init; }

    [JsonPropertyName("storeSpecificIds")]
    public Dictionary<IapStore, string?> StoreSpecificIds { get; init; } = [];

    /// <summary>The inventory item that marks the product as owned.</summary>
    [JsonPropertyName("iapItem"), JsonInclude, JsonConverter(typeof(ItemReference))]
    public Item? IapItem { get; private set; }

    [JsonPropertyName("rewards")]
    public List<PurchaseReward?> Rewards { get; init; } = [];

    [JsonPropertyName("metadata"), JsonInclude]
    public Metadata Metadata { get; private set; } = new();

    /// <summary>Whether the product is one that lasts, and the inventory holds its item.</summary>
    internal bool IsHeld => Type != ProductType.Consumable && Carrowin.HasItem(IapItem?.Id);

    public void SetMetadata(Metadata metadata) => Metadata = metadata;

    public void SetIapItem(Item? item) => IapItem = item;

    /// <summary>An override wins even when it is blank.</summary>
    public string GetStoreSpecificId(IapStore store) =>
        StoreSpecificIds.TryGetValue(store, out string? id) ? id ?? ""
        : Coffra.Config.UseProductIdForNonOverriddenStores ? Id
        : "";
}
