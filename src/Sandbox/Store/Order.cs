using System.Text.Json.Serialization;
using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox.Store;

/// <summary>One payment on the player's account with the store.</summary>
public sealed record Order(string Id, string StoreId, StoreProductKind Kind, DateTime Time)
{
    public OrderStatus Status { get; set; }

    /// <summary>The end of a subscription.</summary>
    public DateTime? Expiry { get; set; }

    internal string Receipt => Json.Write(new { order = Id, product = StoreId });

    internal bool HasReceipt =>
        Status == OrderStatus.Paid || (Status == OrderStatus.Completed && Kind != StoreProductKind.Consumable);

    internal bool IsExpired => Expiry <= Engine.Time.UtcNow;
    internal bool IsOwned => HasReceipt && !IsExpired;
}

[JsonConverter(typeof(JsonStringEnumConverter<OrderStatus>))]
public enum OrderStatus
{
    Deferred,

    /// <summary>Charged, and not yet answered as complete by the application.</summary>
    Paid,
    Completed,
    Refunded,
}
