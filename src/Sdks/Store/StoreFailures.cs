namespace PellucorGames.Sdks.Store;

/// <summary>Why the store did not start.</summary>
public enum StoreStartFailure
{
    StoreUnreachable,
    NothingOnSale,
}

/// <summary>Why a purchase failed, in the framework's words.</summary>
public enum StorePurchaseFailure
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

/// <summary>Why a purchase failed, in the store's own words.</summary>
public enum StoreErrorCode
{
    /// <summary>No explanation: the purchase may only have been interrupted, and still go through.</summary>
    Unspecified,
    Unreachable,
    NotOnSale,
    AlreadyBought,
    Cancelled,
    Declined,
}
