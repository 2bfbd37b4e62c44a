using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Models;

/// <summary>Why a purchase failed. Numbered as the store numbers them; the names go into analytics events.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<PurchaseFailReason>))]
public enum PurchaseFailReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
