using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Models;

/// <summary>Whether a product is used up, owned for good, or owned for a time. Numbered as the store numbers them.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ProductType>))]
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
