using System.Text.Json.Serialization;

namespace PellucorGames.CarrowinModule.Models;

/// <summary>Something that the player can own. Other assets name one through <see cref="ItemReference"/>.</summary>
public class Item
{
    /// <summary>For tooling only.</summary>
    [JsonPropertyName("creatingInstance")]
    public bool CreatingInstance { get; init; }

    [JsonPropertyName("id")]
    public string Id { get; init; } = "";

    [JsonPropertyName("title")]
    public string Title { get; init; } = "";

    /// <summary>Describes the item; the inventory treats both kinds alike.</summary>
    [JsonPropertyName("consumable")]
    public bool Consumable { get; init; }

    /// <summary>The most that the player can own; 0 or less for no cap.</summary>
    [JsonPropertyName("maxQuantity")]
    public virtual int MaxQuantity { get; init; }

    public static Item Create(string id, string title, int maxQuantity) =>
        new() { Id = id, Title = title, MaxQuantity = maxQuantity };

    public override string ToString() =>
        FormattableString.Invariant($"Item id: {Id}\nTitle: {Title}\nMaxQuantity: {MaxQuantity}");
}
