using PellucorGames.CoffraModule.Models;

namespace Smudge.Shop;

/// <summary>The buy button of a product in the shop.</summary>
public sealed class ShopItem(IapProduct product, Label productText, ClosePanel closePanel)
    : BuyButton(product, productText, closePanel)
{
    /// <summary>Whether a shop purchase is under way.</summary>
    public static bool isClicked => Waiting is ShopItem;

    protected override string TagSuffix => "_Shop";

    public void PurchaseButton()
    {
        if (Waiting is not null || IsClosing || !AppInitialize.Instance.CoffraIsInitialized)
            return;

        HapticManager.Instance.SuccesHaptic();
        Buy();
    }
}
