namespace PellucorGames.Sdks.Store;

/// <summary>The application's side of the purchasing framework.</summary>
public interface IStoreObserver
{
    void OnStoreStarted();

    void OnStoreFailed(StoreStartFailure reason, string? message);

    /// <returns>True when the purchase is complete. Until then it is offered again at every start.</returns>
    bool OnPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, StorePurchaseFailure reason);
}
