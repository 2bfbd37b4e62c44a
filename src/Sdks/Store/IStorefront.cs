namespace PellucorGames.Sdks.Store;

/// <summary>What each store does in its own way. One that is not the device's has nothing to restore, and says so.</summary>
public interface IStorefront
{
    /// <summary>A purchase waits for someone's approval. If that comes, it arrives like any other.</summary>
    event Action<StorePurchase>? PurchaseDeferred;

    /// <summary>JSON texts by store-specific id; null where the store has no such thing.</summary>
    IReadOnlyDictionary<string, string>? IntroductoryOffers { get; }

    /// <summary>Hands every owned product to the observer again, then answers with success, or failure and a message.</summary>
    void Restore(Action<bool, string?> done);
}
