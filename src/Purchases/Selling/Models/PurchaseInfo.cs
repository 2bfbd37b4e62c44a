namespace PellucorGames.CoffraModule.Models;

/// <summary>A purchase, as its listeners are told of it.</summary>
/// <param name="isFirstGrant">
/// True once for each payment, whether or not the player is waiting for it. False when something that was delivered before
/// comes again, by a restore, a relaunch or a renewal. Goods kept outside the inventory are handed out only when it is true.
/// </param>
public sealed record PurchaseInfo(string receipt, string[]? purchaseTags, IapProduct purchasedProduct, bool isFirstGrant)
{
    /// <summary>Leaves the receipt out.</summary>
    public override string ToString() => $"Purchase of {purchasedProduct.Id}";
}
