using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Models;

/// <summary>Something on sale.</summary>
public sealed class IapProduct
{
    public string id { get; set; } = "";
    public ProductType type { get; set; }
    public Dictionary<IapStore, string?> storeSpecificIds { get; set; } = [];

    /// <summary>The inventory item that marks the product as owned.</summary>
    [JsonInclude, JsonConverter(typeof(ItemReference))]
    public Item? iapItem { get; internal set; }

    public List<PurchaseReward?> rewards { get; set; } = [];

    [JsonInclude]
    public Metadata metadata { get; internal set; } = new();

    public string Id => id;
    public ProductType Type => type;
    public Item? IapItem => iapItem;
    public IReadOnlyList<PurchaseReward?> Rewards => rewards;
    public Metadata Metadata => metadata;

    /// <summary>Whether the product is one that lasts, and the inventory holds its item.</summary>
    internal bool IsHeld => type != ProductType.Consumable && Carrowin.HasItem(iapItem?.id);

    public void SetMetadata(Metadata value) => metadata = value;

    public void SetIapItem(Item? item) => iapItem = item;

    /// <summary>An override wins even when it is blank.</summary>
    public string GetStoreSpecificId(IapStore store) =>
        storeSpecificIds.TryGetValue(store, out string? storeId) ? storeId ?? ""
        : Coffra.Config.UseProductIdForNonOverriddenStores ? id
        : "";
}
