using System.Text.Json.Serialization;

namespace PellucorGames.Sdks.Store;

/// <summary>Whether a product is used up, owned for good, or owned for a time.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<StoreProductKind>))]
public enum StoreProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}
