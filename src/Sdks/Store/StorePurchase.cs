namespace PellucorGames.Sdks.Store;

/// <summary>One payment for a product.</summary>
/// <param name="WasCompleted">Whether some installation has already answered it as complete, so that it only comes again.</param>
public sealed record StorePurchase(StoreProduct Product, string TransactionId, string Receipt, bool WasCompleted);
