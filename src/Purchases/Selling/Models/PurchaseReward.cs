using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Models;

/// <summary>Something that comes with a product.</summary>
public sealed class PurchaseReward
{
    /// <summary>Given only for a purchase that the player made in this run, and never topped up or taken back.</summary>
    public bool giveAndForget { get; set; }

    [JsonConverter(typeof(ItemReference))]
    public Item? item { get; set; }

    public int quantity { get; set; }
}
