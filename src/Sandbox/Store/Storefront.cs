/*
 * Hands each restore to the delegate from the constructor, along with itself, so that one handler
 * can tell the storefronts apart.
 */
using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox.Store;

/// <summary>One store's face of <see cref="StoreStandIn"/>.</summary>
internal sealed class Storefront(Action<Storefront, Action<bool, string?>> restore) : IStorefront
{
    public event Action<StorePurchase>? PurchaseDeferred;

    public IReadOnlyDictionary<string, string>? IntroductoryOffers => null;

    public void Restore(Action<bool, string?> done) => restore(this, done);

    /// <summary>
    /// Without a listener the deferral is dropped.
    /// </summary>
    public void Defer(StorePurchase purchase) => PurchaseDeferred?.Invoke(purchase);
}
