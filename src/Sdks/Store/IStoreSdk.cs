namespace PellucorGames.Sdks.Store;

/// <summary>The store's purchasing framework. Its callbacks come on the main thread.</summary>
public interface IStoreSdk
{
    StoreKind CurrentStore { get; }
    IStorefront Apple { get; }
    IStorefront GooglePlay { get; }

    /// <summary>Empty until the store has started.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The store's own explanation of the latest failed purchase.</summary>
    StoreErrorCode LastErrorCode { get; }

    void Start(IReadOnlyList<StoreOffer> catalogue, IStoreObserver observer);

    /// <summary>Does nothing before the store has started.</summary>
    void Buy(string productId);

    /// <param name="product">A subscription that has a receipt.</param>
    /// <param name="introductoryOffer">Its entry in <see cref="IStorefront.IntroductoryOffers"/>, if any.</param>
    SubscriptionStatus ReadSubscription(StoreProduct product, string? introductoryOffer);
}
