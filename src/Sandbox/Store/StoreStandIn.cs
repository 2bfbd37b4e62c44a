/*
 * Plays a store whose orders outlive a run through SaveState and LoadState. Start comes first: it
 * takes the catalogue and, if the store can be reached and has something on sale, Open sets the
 * observer that purchases are handed to. Products, receipts and restores are worked out from the
 * shared list in Orders whenever they are asked for. Deliver hands an order to the observer, and
 * Change saves the new status once it is accepted.
 */
using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox.Store;

/// <summary>Stands in for the store. The player's orders are kept apart from the game's data, as a real store's are.</summary>
public sealed partial class StoreStandIn : StandIn<StoreBehaviour>, IStoreSdk
{
    private const string Unreachable = "The store cannot be reached.";

    private readonly Storefront _apple;
    private readonly Storefront _googlePlay;
    private IReadOnlyList<StoreOffer> _catalogue = [];
    private IStoreObserver? _observer;

    public StoreStandIn(Behaviours behaviours) : base("store", behaviours) =>
        (_apple, _googlePlay) = (new(Restore), new(Restore));

    public StoreKind CurrentStore => Behaviour.Store;
    public IStorefront Apple => _apple;
    public IStorefront GooglePlay => _googlePlay;
    /// <summary>
    /// Empty until Open has run. A catalogue entry wins over an owned product of the same id, and
    /// owned products that have left the catalogue come last.
    /// </summary>
    public IReadOnlyList<StoreProduct> Products => _observer is null ? [] : [.. Offered.UnionBy(Owned, product => product.Id)];
    public StoreErrorCode LastErrorCode { get; private set; }

    /// <summary>Every payment on this device, the oldest first.</summary>
    public List<Order> Orders =>
        field ??= [.. LoadState<List<Order?>>().OfType<Order>().Where(order => order.StoreId is not null)];

    private Storefront CurrentFront => CurrentStore is StoreKind.AppleAppStore or StoreKind.MacAppStore ? _apple : _googlePlay;
    /// <summary>
    /// Lazy: each enumeration describes the offers anew, so a changed store kind or a new receipt
    /// shows at once.
    /// </summary>
    private IEnumerable<StoreProduct> Offered => _catalogue.Select(offer => Describe(offer.Id, offer.Kind, StoreIdOf(offer)));
    private IEnumerable<StoreProduct> Owned => Orders.Where(order => order.IsOwned).Select(ProductOf);

    public void Start(IReadOnlyList<StoreOffer> catalogue, IStoreObserver observer)
    {
        Record(new { products = catalogue.Select(StoreIdOf).ToArray() });
        // Has to be set before the callback runs, since Offered reads it to see whether anything
        // is on sale.
        _catalogue = catalogue;
        Answer(() =>
        {
            if (IsUnreachable)
                observer.OnStoreFailed(StoreStartFailure.StoreUnreachable, Unreachable);
            else if (!Offered.Any(product => product.IsAvailable))
                observer.OnStoreFailed(StoreStartFailure.NothingOnSale, null);
            else
                Open(observer);
        });
    }

    public SubscriptionStatus ReadSubscription(StoreProduct product, string? introductoryOffer)
    {
        Record(new { productId = product.Id });
        // Throws when no order with a receipt matches, so callers need a product whose HasReceipt
        // is true. The newest match counts, and without an expiry the subscription ends at the
        // moment of purchase.
        var order = Orders.Last(order => order.StoreId == product.StoreId && order.HasReceipt);
        var end = order.Expiry ?? order.Time;
        return new SubscriptionStatus(product.StoreId, order.Time, end, order.IsExpired ? TimeSpan.Zero : end - Time.UtcNow)
        {
            IsSubscribed = !order.IsExpired,
            IsExpired = order.IsExpired,
            IsCancelled = false,
            IsFreeTrial = false,
            IsAutoRenewing = false,
            IsIntroductory = false,
        };
    }

    /// <summary>Refunds the latest purchase that still stands. The game finds out at its next start.</summary>
    public void RefundLastPurchase()
    {
        if (Orders.FindLast(order => order.Status is OrderStatus.Paid or OrderStatus.Completed) is { } order)
            Change(order, OrderStatus.Refunded);
    }

    /// <summary>Ends every subscription. The game finds out at its next start.</summary>
    public void ExpireSubscriptions()
    {
        foreach (var order in Orders.Where(order => order.Expiry is not null))
            order.Expiry = DateTime.UnixEpoch;
        SaveState(Orders);
    }

    internal void AddDebugRows()
    {
        const string page = SandboxPage.Category;
        DebugConsole.Add(new ValueRow<Payment>("Store payment", () => Behaviour.Payment, next => Behaviour.Payment = next, page));
        DebugConsole.Add(new ButtonRow("Refund last purchase", RefundLastPurchase, page));
        DebugConsole.Add(new ButtonRow("Expire subscriptions", ExpireSubscriptions, page));
    }

    private void Open(IStoreObserver observer)
    {
        // Comes before OnStoreStarted, so that an observer reading Products there does not get an
        // empty list, and before the deliveries, which need the field.
        _observer = observer;
        observer.OnStoreStarted();
        // A copy, because a list changed from within an observer's callback would break the
        // enumeration.
        foreach (var order in Orders.ToList())
        {
            // An owned order that is still Paid has not been accepted yet and is delivered again;
            // a Completed one is replayed only when ReplaysOwned is set.
            if (order.Status == OrderStatus.Deferred)
                ApproveLater(order);
            else if (order.IsOwned && (order.Status == OrderStatus.Paid || Behaviour.ReplaysOwned))
                Deliver(order);
        }
    }

    private void Restore(Storefront front, Action<bool, string?> done)
    {
        Record(new { storefront = front == _apple ? nameof(Apple) : nameof(GooglePlay) });
        Answer(() =>
        {
            // Only the current front can fail or deliver. With Google Play current, a restore on
            // Apple delivers nothing and reports true without a message.
            bool fails = front == CurrentFront && (IsUnreachable || Behaviour.RestoreFails);
            if (front == CurrentFront && !fails)
                Orders.FindAll(order => order.IsOwned).ForEach(Deliver);
            done(!fails, fails ? Unreachable : null);
        });
    }

    /// <summary>
    /// An observer that returns false, or none at all, leaves the order Paid, so Open can deliver
    /// it again at the next start. A replayed Completed order keeps its status and is not saved
    /// again.
    /// </summary>
    private void Deliver(Order order)
    {
        if (_observer?.OnPurchase(PurchaseOf(order)) == true && order.Status == OrderStatus.Paid)
            Change(order, OrderStatus.Completed);
    }

    private void Change(Order order, OrderStatus status)
    {
        order.Status = status;
        SaveState(Orders);
        RecordStatus(order);
    }

    private void RecordStatus(Order order) =>
        Record(new { productId = order.StoreId, order = order.Id }, order.Status.ToString());

    /// <summary>
    /// An offer that names no id for the current store goes by its own id.
    /// </summary>
    private string StoreIdOf(StoreOffer offer) => offer.StoreIds.GetValueOrDefault(CurrentStore, offer.Id);

    private StorePurchase PurchaseOf(Order order) =>
        new(ProductOf(order), order.Id, order.Receipt, WasCompleted: order.Status == OrderStatus.Completed);

    /// <summary>
    /// An order whose product has left the catalogue is described under its store id, which then
    /// serves as the product id too.
    /// </summary>
    private StoreProduct ProductOf(Order order) =>
        Offered.FirstOrDefault(product => product.StoreId == order.StoreId) ?? Describe(order.StoreId, order.Kind, order.StoreId);

    /// <summary>
    /// The receipt comes from the orders and the rest from the listing, so an owned product without
    /// a listing still shows its receipt.
    /// </summary>
    private StoreProduct Describe(string id, StoreProductKind kind, string storeId)
    {
        bool hasReceipt = Orders.Any(order => order.StoreId == storeId && order.HasReceipt);
        var product = new StoreProduct(id, kind, storeId) { HasReceipt = hasReceipt };
        return Listing.Of(storeId) is not { } listing ? product : product with
        {
            IsAvailable = true,
            Title = listing.title,
            Description = listing.description,
            Price = listing.price,
            Currency = Listing.Currency,
            PriceText = listing.PriceText,
        };
    }
}
