namespace PellucorGames.CoffraModule.Models;

/// <summary>Why a purchase failed. Numbered as the store numbers them; the names go into analytics events.</summary>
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
