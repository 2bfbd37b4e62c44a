/*
 * Runs purchases and restores against the store, and turns its answers into the module's events.
 * RequestPurchase and RequestRestore set the state that IsBusy reads, then call the store, which
 * answers through OnPurchase, OnPurchaseFailed, OnDeferred or OnRestored. OnPurchase can also
 * receive purchases that were not just asked for, so the product id is compared with
 * _requestedProductId to tell a user's action. A failure without an explanation is held back by a
 * timed check, which a purchase of the same product cancels.
 */
using PellucorGames.CoffraModule.Containers;
using PellucorGames.CoffraModule.Models;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Store;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Firebase;
using PellucorGames.Toolwick.Coroutines;

namespace PellucorGames.CoffraModule.Services.Store;

/// <summary>Sells through the device's store, one request at a time.</summary>
public sealed partial class StoreIapService : PurchasingService<StoreIapService>, IStoreObserver
{
    /// <summary>Seconds for which a purchase that failed without an explanation may still go through.</summary>
    private const double InterruptedPurchaseWait = 5;

    private readonly Dictionary<string, Routine> _interruptedPurchaseChecks = [];
    private string? _requestedProductId;
    /// <summary>
    /// Outlives its request: a purchase that arrives while nothing is requested still gets the
    /// latest tags, until a restore or a new request replaces them.
    /// </summary>
    private string[]? _purchaseTags;
    private bool _isRestoring;

    public override bool IsBusy => _requestedProductId is not null || _isRestoring;
    public override IapStore Store => StoreCatalogue.FromStoreKind(StoreSdk.CurrentStore);

    private static IStoreSdk StoreSdk => Sdk.Of<IStoreSdk>();

    public override void RequestPurchase(string productId, string[]? tags)
    {
        if (IsBusy)
            return;

        (_requestedProductId, _purchaseTags) = (productId, tags);
        // The request is recorded before the calls below, so an answer that comes inside Buy is
        // already recognised as the user's.
        RaiseBusy(true);
        StoreSdk.Buy(productId);
    }

    public override void RequestRestore()
    {
        if (IsBusy)
            return;

        (_isRestoring, _purchaseTags) = (true, null);
        RaiseBusy(true);

        // Both stores answer, but only the device's own has anything to say.
        bool onApple = StoreSdk.CurrentStore is StoreKind.AppleAppStore or StoreKind.MacAppStore;
        StoreSdk.Apple.Restore(onApple ? OnRestored : Ignore);
        StoreSdk.GooglePlay.Restore(onApple ? Ignore : OnRestored);
    }

    public override IEnumerable<IapProduct> GetProducts(Func<IapProduct, bool>? predicate) =>
        base.GetProducts(predicate).Where(product => StoreSdk.Products.Any(known => known.Id == product.Id && known.IsAvailable));

    bool IStoreObserver.OnPurchase(StorePurchase purchase)
    {
        if (GetProduct(purchase.Product.Id) is not { } product)
        {
            Logger.Error($"Product \"{purchase.Product.Id}\" was purchased, but is not defined in game. It is left unfinished.");
            return false;
        }

        // The goods were handed out before, so nothing is raised; the result only tells the store
        // whether the record is saved.
        if (product.Type == ProductType.Consumable && Deliveries.Contains(purchase.TransactionId))
            return Preferences.Save();

        // Otherwise the check would report a failure after this success.
        StopInterruptedPurchaseCheck(product.Id);
        bool isUserAction = product.Id == _requestedProductId;
        if (isUserAction)
            RaiseBusy(false);

        // The disk gets all of the goods or none, and the store holds on to the purchase until it has got them.
        bool saved = Preferences.SaveTogether(() => Deliver(purchase, product, isUserAction));
        if (isUserAction)
            _requestedProductId = null;
        return saved;
    }

    void IStoreObserver.OnPurchaseFailed(string productId, StorePurchaseFailure reason)
    {
        var code = StoreSdk.LastErrorCode;
        Logger.Error("Purchase Failed (Code: {0}) ({1}): {2} - {3}", code, productId, reason, code);
        // A second failure replaces the first check; left running, the old one would also report.
        StopInterruptedPurchaseCheck(productId);
        if (code != StoreErrorCode.Unspecified)
        {
            Fail(productId, (PurchaseFailReason)reason);
            return;
        }

        _interruptedPurchaseChecks[productId] = FailUnlessProcessed(productId, (PurchaseFailReason)reason).Start();
        // Asks for past purchases again: if the purchase did go through, OnPurchase may receive it
        // within the wait and stop the check.
        StoreSdk.Apple.Restore(Ignore);
    }

    private static void Ignore(bool success, string? message) { }

    private void Deliver(StorePurchase purchase, IapProduct product, bool isUserAction)
    {
        // AddSubscription returns false for a subscription already on record, which makes this a
        // renewal.
        bool isRenewal = purchase.Product.Kind == StoreProductKind.Subscription
            && !SubscriptionsContainer.AddSubscription(product.Id);
        // The order matters: a completed purchase is not recorded, while a renewal is recorded
        // before it is ruled out as a first grant.
        bool isFirstGrant = !purchase.WasCompleted && Deliveries.Add(purchase.TransactionId) && !isRenewal;
        // While another product is being requested, the tags belong to that request and are
        // withheld.
        string[]? tags = isUserAction || _requestedProductId is null ? _purchaseTags : null;
        RaisePurchased(new PurchaseInfo(purchase.Receipt, tags, product, isFirstGrant), isUserAction, isRenewal);
    }

    private IEnumerator<Wait> FailUnlessProcessed(string productId, PurchaseFailReason reason)
    {
        yield return Wait.RealSeconds(InterruptedPurchaseWait);
        _interruptedPurchaseChecks.Remove(productId);
        Fail(productId, reason);
    }

    private void StopInterruptedPurchaseCheck(string productId)
    {
        if (_interruptedPurchaseChecks.Remove(productId, out var check))
            check.Stop();
    }

    private void Fail(string productId, PurchaseFailReason reason)
    {
        bool isUserAction = productId == _requestedProductId;
        if (isUserAction)
        {
            // Cleared before the events, so a listener that hears of the failure can make a new
            // request at once.
            _requestedProductId = null;
            RaiseBusy(false);
        }

        RaiseFailed(productId, reason, isUserAction);
    }

    private void OnRestored(bool success, string? message)
    {
        // The flag falls before the events, so IsBusy is already false when their listeners are
        // called.
        _isRestoring = false;
        if (!success)
            Logger.Error("Restore failed: " + message);
        RaiseRestored(success);
        RaiseBusy(false);
    }

    private void OnDeferred(string eventName, StorePurchase purchase)
    {
        if (ModuleConfig.SendDeferredEvents)
        {
            Tallyra.Service<IFirebaseAnalyticsService>()?.SendCustom(eventName, new Dictionary<string, object?>
            {
                ["productId"] = purchase.Product.Id,
                ["transactionId"] = purchase.TransactionId,
            });
        }

        // The approval may take days, and the player cannot be kept waiting for it.
        if (purchase.Product.Id == _requestedProductId)
            Fail(purchase.Product.Id, PurchaseFailReason.ExistingPurchasePending);
    }
}
