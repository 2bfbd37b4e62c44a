namespace PellucorGames.CoffraModule;

/// <summary>The back end that <see cref="Coffra"/> sells through. Its events are raised on the main thread.</summary>
public interface IPurchasingService : IAsyncInitialize
{
    event BusyStateDelegate? BusyStateChanged;
    event PurchaseSuccessDelegate? Purchased;
    event PurchaseFailDelegate? Failed;
    event Action? RestoreSuccess;
    event Action? RestoreFailed;

    /// <summary>An owned product is no longer valid.</summary>
    event ProductExpireDelegate? Expired;

    bool Ready { get; }

    /// <summary>Whether a request made now would be dropped.</summary>
    bool IsBusy { get; }

    /// <exception cref="NotSupportedException">The device's store is not one of <see cref="IapStore"/>.</exception>
    IapStore Store { get; }

    void Initialize();

    /// <summary>What is found comes through <see cref="Purchased"/>, as purchases that the player did not start.</summary>
    void RequestRestore();

    void RequestPurchase(string productId, string[]? tags);

    IEnumerable<IapProduct> GetProducts(Func<IapProduct, bool>? predicate);

    IapProduct? GetProduct(string productId);
}
