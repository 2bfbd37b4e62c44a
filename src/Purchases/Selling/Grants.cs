/*
 * Changes the Carrowin inventory when a purchase succeeds or a product expires. A purchase of a
 * product not yet held goes to Grant, which gives its item and rewards, while one already held
 * goes to TopUp, which only fills shortfalls. An expiry takes back the product's item and its
 * lasting rewards, multiplied by how many of that item are owned. Rewards marked giveAndForget
 * take no part in top-ups or expiries.
 */
namespace PellucorGames.CoffraModule;

/// <summary>Turns purchases into inventory items, and takes the items back when a product expires.</summary>
internal static class Grants
{
    private static Logger Logger => Coffra.Instance.Logger;

    public static void AddPurchasedItemsToCarrowin(PurchaseInfo info, bool notifyUser, bool isRenewal)
    {
        if (isRenewal)
            return;

        // IsHeld is false for consumables, so buying one again reaches Grant each time, while a
        // lasting product that is already held only has its gaps filled.
        if (info.purchasedProduct.IsHeld)
            TopUp();
        else
            Grant(info.purchasedProduct, notifyUser);
        SaveInventory();
    }

    public static void RemoveRewardsFromIAPRefundOrExpiration(IapProduct product)
    {
        // Read before anything is removed, because it is also the multiplier for the rewards
        // below.
        int owned = Carrowin.GetOwnedQuantity(product.IapItem?.Id);
        if (product.IapItem is null || owned <= 0)
            return;

        // Rewards that outlived the product's item on disk would never be taken back.
        Preferences.SaveTogether(() =>
        {
            Carrowin.RemoveItem(product.IapItem.Id, owned);
            foreach (var (itemId, quantity) in LastingRewards(product))
            {
                Logger.Debug("Remove expired reward: {0} - {1}", itemId, quantity);
                // The multiplication is done in long, so it does not wrap: 2 owned with a reward
                // of 50 remove 100, and a result above int.MaxValue is clamped to it.
                Carrowin.RemoveItem(itemId, int.CreateSaturating(owned * quantity));
            }

            SaveInventory();
        });
    }

    /// <summary>A purchase or an expiry may be reported only once, so it cannot wait for the global save event.</summary>
    private static void SaveInventory()
    {
        if (!Carrowin.Config.AutoSave)
            Carrowin.Save();
    }

    private static void Grant(IapProduct product, bool notifyUser)
    {
        if (product.IapItem is null)
            Logger.Error("IapItem is invalid for this product: " + product.Id);
        else
            Carrowin.AddItem(product.IapItem.Id, 1);

        foreach (var reward in product.Rewards)
        {
            // A null reward, or one without an item, is logged and skipped, and the rest are still
            // handled.
            if (reward?.item is not { } item)
            {
                Logger.Error($"{(reward is null ? "Reward" : "Reward item")} is invalid for this product: {product.Id}");
            }
            else if (reward.giveAndForget && !notifyUser)
            {
                Logger.Warning(
                    $"Can't add {item.Id} to the carrowin because it's a give and forget reward and this is not a user action.");
            }
            else
            {
                Logger.Debug(
                    "Added iap reward: {0} - {1} (give And Forget? {2})", item.Id, reward.quantity, reward.giveAndForget);
                Carrowin.AddItem(item.Id, reward.quantity);
            }
        }
    }

    /// <summary>Brings each reward back up to what all the held products together entitle the player to.</summary>
    private static void TopUp()
    {
        var rewards = Coffra.Config.Products.Where(product => product.IsHeld).SelectMany(LastingRewards).ToList();
        foreach (var ofItem in rewards.GroupBy(reward => reward.ItemId, reward => reward.Quantity))
        {
            // If two held products give 3 and 2 of an item and the player has 4, need is 1. A
            // surplus makes it negative, and nothing is taken away.
            long need = ofItem.Sum() - Carrowin.GetOwnedQuantity(ofItem.Key);
            if (need > 0)
                Carrowin.AddItem(ofItem.Key, int.CreateSaturating(need));
        }
    }

    private static IEnumerable<(string ItemId, long Quantity)> LastingRewards(IapProduct product)
    {
        foreach (var reward in product.Rewards)
        {
            if (reward is { giveAndForget: false, item: { } item })
                yield return (item.Id, reward.quantity);
        }
    }
}
