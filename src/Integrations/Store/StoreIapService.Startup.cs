/*
 * Starts the store and brings the configured products up to date with it. Initialize keeps the
 * result callback and waits for the services bridge; StartStore then offers the products, with
 * this object as the observer. The store answers through OnStoreStarted, which copies prices and
 * expires what is no longer owned, or through OnStoreFailed. Either one ends by passing the
 * outcome to the kept callback.
 */
using PellucorGames.Bridges;
using PellucorGames.CoffraModule.Containers;
using PellucorGames.CoffraModule.Models;
using PellucorGames.Sdks.Store;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.CoffraModule.Services.Store;

// Starting the store, taking its prices, and finding what has expired since the last launch.
public sealed partial class StoreIapService
{
    private Action<InitializationResult>? _setResult;

    void IStoreObserver.OnStoreStarted()
    {
        StoreSdk.Apple.PurchaseDeferred += purchase => OnDeferred("iosDeferredPurchase", purchase);
        foreach (var known in StoreSdk.Products)
        {
            if (GetProduct(known.Id) is not { } product)
            {
                Logger.Warning($"Product \"{known.Id}\" is defined in app store, but not in game. Is this intentional?");
                continue;
            }

            product.SetMetadata(
                new Metadata(known.Title, known.Description, (float)known.Price, known.Currency, known.PriceText));
            // Consumables match neither branch, so a missing receipt does not expire them.
            if (known.Kind == StoreProductKind.Subscription)
            {
                CheckSubscription(known, product);
            }
            else if (known is { Kind: StoreProductKind.NonConsumable, HasReceipt: false })
            {
                Logger.Debug($"Product \"{known.Id}\" has no receipt, thus it's expired");
                Expire(product);
            }
        }

        // Reported last, so that whoever waits for the service finds prices set and expiries
        // already raised.
        _setResult?.Invoke(InitializationResult.Initialized);
    }

    void IStoreObserver.OnStoreFailed(StoreStartFailure reason, string? message)
    {
        if (message is null)
            Logger.Error("Failed to initialize StoreIapService: {0}", reason);
        else
            Logger.Error("Failed to initialize StoreIapService. Reason: {0}; Message: {1}", reason, message);
        _setResult?.Invoke(InitializationResult.FailedToInitialize);
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Kept before anything is started, because the observer methods report through it.
        _setResult = setResult;
        // The bridge's result is ignored, so the store is started whatever it was, and from the
        // dispatcher's queue.
        PelServicesBridge.Instance.WhenReady(_ => MainThreadDispatcher.Enqueue(StartStore));
    }

    private void StartStore()
    {
        StoreSdk.GooglePlay.PurchaseDeferred += purchase => OnDeferred("playStoreDeferredPurchase", purchase);
        StoreSdk.Start([.. ModuleConfig.Products.Select(StoreCatalogue.ToOffer)], this);
    }

    private void CheckSubscription(StoreProduct known, IapProduct product)
    {
        // Without a receipt there is nothing to read, and the null status leads to a warning and
        // to expiry below.
        var status = known.HasReceipt
            ? StoreSdk.ReadSubscription(known, StoreSdk.Apple.IntroductoryOffers?.GetValueOrDefault(known.StoreId))
            : null;
        if (status is null)
            Logger.Warning(known.Id + " should have a valid receipt");

        // No status counts as expired. A status with IsExpired true is both expired here and
        // described below.
        if (status is null or { IsExpired: true })
        {
            Logger.Debug("Product \"{0} - {1} ({2})\" has expired!", known.Id, known.Title, known.Kind);
            Expire(product);
        }

        if (status is not null)
            Describe(status);
    }

    /// <summary>A subscription is taken back only where it was once recorded.</summary>
    private void Expire(IapProduct product)
    {
        // RemoveSubscription runs first, whatever the kind of product. A subscription that was not
        // on record stops here, so its expiry is not raised again at the next launch; a
        // non-consumable without a receipt is raised every time.
        if (SubscriptionsContainer.RemoveSubscription(product.Id) || product.Type != ProductType.Subscription)
            RaiseExpired(product);
    }

    private void Describe(SubscriptionStatus status)
    {
        (string Text, object? Value)[] facts =
        [
            ("product id is: ", status.ProductId),
            ("purchase date is: ", status.PurchaseDate),
            ("subscription next billing date is: ", status.NextBillingDate),
            ("is subscribed? ", status.IsSubscribed),
            ("is expired? ", status.IsExpired),
            ("is cancelled? ", status.IsCancelled),
            ("product is in free trial period? ", status.IsFreeTrial),
            ("product is auto renewing? ", status.IsAutoRenewing),
            ("subscription remaining valid time until next billing date is: ", status.RemainingTime),
            ("is this product in introductory price period? ", status.IsIntroductory),
            ("the product introductory localized price is: ", status.IntroductoryPrice),
            ("the product introductory price period is: ", status.IntroductoryPeriod),
            ("the number of product introductory price period cycles is: ", status.IntroductoryCycles),
        ];
        // A fact whose value is null is still logged, for example as "is cancelled? Unsupported".
        foreach (var (text, value) in facts)
            Logger.Debug(FormattableString.Invariant($"{text}{value ?? "Unsupported"}"));
    }
}
