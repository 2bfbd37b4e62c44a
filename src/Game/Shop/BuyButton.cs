using PellucorGames.CoffraModule;
using PellucorGames.CoffraModule.Models;

namespace Smudge.Shop;

/// <summary>Shows a product's price and buys it, behind the process panel. Each purchase ends exactly once.</summary>
public abstract class BuyButton(IapProduct product, Label? priceText, ClosePanel? closePanel) : Component
{
    private static Routine? _watch;

    /// <summary>The button whose purchase is under way. The store takes one at a time.</summary>
    protected static BuyButton? Waiting { get; private set; }

    protected bool IsClosing => closePanel is { isClosing: true };

    /// <summary>Whether the hints that come with the product go into the player's stock.</summary>
    protected virtual bool StocksHints => true;

    /// <summary>What follows the level in the purchase's tag.</summary>
    protected abstract string TagSuffix { get; }

    /// <summary>Whether a button is waiting for this purchase, and sells it without its hints.</summary>
    internal static bool WithholdsHints(PurchaseInfo info, bool notifyUser) =>
        Waiting is { StocksHints: false } button && button.IsOwn(info.purchasedProduct, notifyUser);

    public void PurchaseSuccess(PurchaseInfo info, bool notifyUser, bool isRenewal)
    {
        if (IsOwn(info.purchasedProduct, notifyUser))
            End(bought: true);
    }

    public void PurchaseFailed(IapProduct failed, PurchaseFailReason reason, bool notifyUser)
    {
        if (IsOwn(failed, notifyUser))
            End(bought: false);
    }

    protected override void OnStart() => priceText?.ShowPrice(product.id);

    protected virtual void OnEnded(bool bought) { }

    protected void Buy()
    {
        var ui = UIManager.Instance;
        if (!Network.IsOnline)
        {
            ui.SpawnInternetPanel();
            return;
        }

        Waiting = this;
        Coffra.Purchased += PurchaseSuccess;
        Coffra.Failed += PurchaseFailed;
        AppInitialize.Instance.NativeOn();
        ui.SpawnIapProcessPanel();

        // Neither a refusal nor a request that a busy service drops is followed by an event.
        string tag = FormattableString.Invariant($"level_{GameManager.Instance.levelID}{TagSuffix}");
        if (Coffra.IsBusy || !Coffra.TryPurchase(product.id, tag))
            End(bought: false);
        else if (Waiting == this)
            _watch = ui.StartRoutine(EndWhenDismissed(ui.iapprocesspanel));
    }

    private bool IsOwn(IapProduct reported, bool notifyUser) => notifyUser && reported.id == product.id;

    /// <summary>The player may stop waiting for a store that hangs. A late delivery is still granted, like any other.</summary>
    private IEnumerator<Wait> EndWhenDismissed(SceneObject? processPanel)
    {
        yield return Wait.Until(() => processPanel is not { IsAlive: true });
        End(bought: false);
    }

    private void End(bool bought)
    {
        Waiting = null;
        _watch?.Stop();
        Coffra.Purchased -= PurchaseSuccess;
        Coffra.Failed -= PurchaseFailed;
        Log.Info(bought ? "Purchase Success" : "Purchase Failed");
        UIManager.Instance.DestroyIapProcessPanel();
        OnEnded(bought);
        if (bought)
            closePanel?.DestroyPanel();
        AppInitialize.Instance.NativeOff();
    }
}
