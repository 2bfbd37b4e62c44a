/*
 * Turns purchase results into analytics events, with one method for successes and one for
 * failures. Both write a log line first and then stop unless notifyUser is true, so restored
 * purchases are logged but not reported. A success can go to Admost, Adjust and Firebase, a
 * failure only to the last two. The service properties check the configuration on each read and
 * give null when their switch is off, which skips that send.
 */
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.TallyraModule.Services.Admost;
using PellucorGames.TallyraModule.Services.Firebase;

namespace PellucorGames.CoffraModule;

/// <summary>Reports the purchases that the player made in this run, and their failures, to the back ends that are on.</summary>
internal static class PurchaseAnalytics
{
    private static Logger Logger => Coffra.Instance.Logger;

    private static IAdmostAnalyticsService? Admost =>
        Coffra.Config.SendIapAnalyticsToAdmost ? Tallyra.Service<IAdmostAnalyticsService>() : null;

    private static IAdjustAnalyticsService? Adjust =>
        Coffra.Config.SendIapAnalyticsToAdjust ? Tallyra.Service<IAdjustAnalyticsService>() : null;

    private static IFirebaseAnalyticsService? Firebase =>
        Coffra.Config.SendIapAnalyticsToFirebase ? Tallyra.Service<IFirebaseAnalyticsService>() : null;

    public static void SendInAppPurchaseAnalytics(PurchaseInfo info, bool notifyUser, bool isRenewal)
    {
        var product = info.purchasedProduct;
        // A null tag array becomes an empty one and blank tags are dropped, so the log and Admost
        // get the same cleaned list.
        string[] tags = [.. (info.purchaseTags ?? []).Where(tag => !string.IsNullOrWhiteSpace(tag))];
        Logger.Debug(
            $"Purchase analytics:\nReceipt: {Secret.Mask(info.receipt)}\n"
            + $"Purchase Tags: {(tags is [] ? "N/A" : string.Join(", ", tags))}\nPurchased Product: {product.id}\n");
        if (!notifyUser)
            return;

        var (price, currency) = (product.metadata.price, product.metadata.isoCurrencyCode);
        string eventName = TallyraUtility.GetIapEventName(product.id);
        // The store id is looked up only when Admost is on, and a null one skips this event alone;
        // Adjust and Firebase still get theirs.
        if (Admost is { } admost && StoreIdOf(product) is { } storeId)
            admost.SendIapEvent(tags, storeId, info.receipt, currency, price);
        // Adjust gets the same revenue under two names, a shared total and the product's own
        // event, so adding the two together would count it twice.
        Adjust?.SendInAppPurchaseRevenueEvent("iap_total", price, currency);
        Adjust?.SendInAppPurchaseRevenueEvent(eventName, price, currency);
        Firebase?.SendCustomInAppPurchase(eventName, product.id, currency, price);
    }

    public static void SendInAppPurchaseFailureAnalytics(IapProduct product, PurchaseFailReason failReason, bool notifyUser)
    {
        Logger.Error($"Purchase fail analytics:\nProduct: {product.id}\nfail reason: {failReason}\n");
        if (!notifyUser)
            return;

        var parameters = new Dictionary<string, object?>
        {
            ["productId"] = product.id,
            ["isoCurrencyCode"] = product.metadata.isoCurrencyCode,
            ["price"] = product.metadata.price,
        };
        string eventName = TallyraUtility.GetIapEventName(product.id, failReason.ToString().ToLowerInvariant());
        Adjust?.SendCustom(eventName, parameters);
        Firebase?.SendCustom(eventName, parameters);
    }

    private static string? StoreIdOf(IapProduct product)
    {
        // Reading Store throws on a device whose store is not in IapStore; that is turned into
        // null here so that the other reports go on.
        try
        {
            return Coffra.Service is { } service ? product.GetStoreSpecificId(service.Store) : null;
        }
        catch (NotSupportedException exception)
        {
            Logger.Error(exception.Message);
            return null;
        }
    }
}
