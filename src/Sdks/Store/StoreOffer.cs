namespace PellucorGames.Sdks.Store;

/// <summary>A product to be sold. A store without an id of its own for it uses the application's.</summary>
public sealed record StoreOffer(string Id, StoreProductKind Kind, IReadOnlyDictionary<StoreKind, string> StoreIds);
