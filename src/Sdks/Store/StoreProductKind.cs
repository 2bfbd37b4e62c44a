namespace PellucorGames.Sdks.Store;

/// <summary>Whether a product is used up, owned for good, or owned for a time.</summary>
public enum StoreProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}
