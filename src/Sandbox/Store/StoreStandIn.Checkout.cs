/*
 * Carries a purchase from Buy to the observer's answer. Offer either refuses it or opens the
 * sheet, whose two callbacks lead to Pay and Cancel, and Pay then follows the outcome set in
 * Behaviour. Place saves the order before any delivery is scheduled, so that a run cut short can
 * still deliver it at the next start. Failures end in Fail and purchases in Deliver, after a pass
 * through Answer.
 */
using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox.Store;

// The way from a request, through the sheet and the payment, to a delivery or a failure.
public sealed partial class StoreStandIn
{
    private const double InterruptionSeconds = 2;

    public void Buy(string productId)
    {
        Record(new { productId });
        // Until Open has set the observer, a request is recorded and gets no answer.
        if (_observer is not null)
            Answer(() => Offer(productId));
    }

    private void Offer(string productId)
    {
        var product = Offered.FirstOrDefault(product => product.Id == productId && product.IsAvailable);
        // Without a product the comparison is with null, an id that Orders does not hold, so
        // earlier is null as well.
        var earlier = Orders.Find(
            order => order.StoreId == product?.StoreId && (order.IsOwned || order.Status == OrderStatus.Deferred));
        if (IsUnreachable)
            Fail(productId, StorePurchaseFailure.PurchasingUnavailable, StoreErrorCode.Unreachable);
        else if (product is null)
            Fail(productId, StorePurchaseFailure.ProductUnavailable, StoreErrorCode.NotOnSale);
        else if (earlier?.Status == OrderStatus.Completed)
            Fail(productId, StorePurchaseFailure.DuplicateTransaction, StoreErrorCode.AlreadyBought);
        else if (earlier is not null)
            Fail(productId, StorePurchaseFailure.ExistingPurchasePending, StoreErrorCode.AlreadyBought);
        else
            PurchaseSheet.Open(product, () => Pay(product), () => Cancel(product));
    }

    private void Cancel(StoreProduct product) => FailLater(product, StorePurchaseFailure.UserCancelled, StoreErrorCode.Cancelled);

    private void Pay(StoreProduct product)
    {
        // Declined and lost payments leave no order behind. Reachability is tested again because
        // the sheet has been open since Offer, and before Place, so that an unreachable store
        // keeps no order.
        if (Behaviour.Payment == Payment.Declined)
            FailLater(product, StorePurchaseFailure.PaymentDeclined, StoreErrorCode.Declined);
        else if (Behaviour.Payment == Payment.Lost)
            FailLater(product, StorePurchaseFailure.Unknown, StoreErrorCode.Unspecified);
        else if (IsUnreachable || Place(product) is not { } order)
            FailLater(product, StorePurchaseFailure.PurchasingUnavailable, StoreErrorCode.Unreachable);
        else if (Behaviour.Payment == Payment.Deferred)
            Defer(order);
        else if (Behaviour.Payment == Payment.Interrupted)
            Interrupt(product, order);
        else
            DeliverLater(order);
    }

    /// <summary>Null when the order cannot be kept, for then nothing could be offered again after a crash.</summary>
    private Order? Place(StoreProduct product)
    {
        // Numbered as well, since a seeded run draws the same ids at every launch.
        var order = new Order($"{Orders.Count + 1}-{Chance.NewGuid():N}", product.StoreId, product.Kind, Time.UtcNow)
        {
            Status = Behaviour.Payment == Payment.Deferred ? OrderStatus.Deferred : OrderStatus.Paid,
            Expiry = product.Kind == StoreProductKind.Subscription ? Time.UtcNow.AddDays(Behaviour.SubscriptionDays) : null,
        };
        // Saves the list with the new order appended before Orders itself changes, so a failed
        // save leaves the list in memory as it was.
        if (!SaveState(Orders.Append(order)))
            return null;

        Orders.Add(order);
        RecordStatus(order);
        return order;
    }

    private void Defer(Order order)
    {
        Answer(() => CurrentFront.Defer(PurchaseOf(order)));
        ApproveLater(order);
    }

    private void Interrupt(StoreProduct product, Order order)
    {
        // The game hears of a failure first and then, after 2 seconds of extra delay, of a
        // purchase of the same product.
        FailLater(product, StorePurchaseFailure.Unknown, StoreErrorCode.Unspecified);
        DeliverLater(order, InterruptionSeconds);
    }

    private void ApproveLater(Order order) => Answer(
        () =>
        {
            // Has to come before Deliver, which completes an order only when it is Paid.
            Change(order, OrderStatus.Paid);
            Deliver(order);
        },
        Behaviour.DeferralSeconds);

    private void DeliverLater(Order order, double extraDelay = 0) => Answer(
        () =>
        {
            // A restore may have delivered it in the meantime.
            if (order.Status != OrderStatus.Completed)
                Deliver(order);
        },
        extraDelay);

    private void FailLater(StoreProduct product, StorePurchaseFailure reason, StoreErrorCode code) =>
        Answer(() => Fail(product.Id, reason, code));

    private void Fail(string productId, StorePurchaseFailure reason, StoreErrorCode code)
    {
        // Set before the call, so that the observer can already read it inside OnPurchaseFailed.
        LastErrorCode = code;
        _observer?.OnPurchaseFailed(productId, reason);
    }
}
