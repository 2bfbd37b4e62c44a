using PellucorGames.CoffraModule;
using PellucorGames.CoffraModule.Models;

namespace Smudge.Shop;

/// <summary>
/// Puts bought hints into the player's stock, once for each payment. It listens from before the first scene, since the store
/// hands over pending and interrupted purchases as soon as it starts, when no button is waiting.
/// </summary>
public static class PurchasedHints
{
    public static void Inject() => Coffra.Purchased += Stock;

    // The stock is saved together with the record of the payment, so this must not be put off to a later frame.
    private static void Stock(PurchaseInfo info, bool notifyUser, bool isRenewal)
    {
        if (!info.isFirstGrant || BuyButton.WithholdsHints(info, notifyUser))
            return;

        HintStock.Count += info.purchasedProduct.CountHints();
        Stage.Find<UIManager>()?.HintBehaviour();
    }
}
