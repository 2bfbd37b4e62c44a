using PellucorGames.CoffraModule.Models;

namespace Smudge.Shop;

/// <summary>The buy button of an offer.</summary>
public sealed class IapButtonScript(IapProduct productId, Label? priceText = null, ClosePanel? closePanel = null)
    : BuyButton(productId, priceText, closePanel)
{
    /// <summary>Raised when the purchase of any offer has ended, well or not.</summary>
    public static event Action? spinReroll;

    public bool discount { get; init; }

    /// <summary>The product's hints go into the player's stock.</summary>
    public bool isArtistPackage { get; init; }

    /// <summary>The offer was won on the wheel.</summary>
    public bool isSpin { get; set; }

    /// <summary>The offer came up in place of a hint, which follows as soon as it is bought.</summary>
    public bool isRwHint { get; init; }

    protected override bool StocksHints => isArtistPackage;
    protected override string TagSuffix => isSpin ? "_Spin" : discount ? "_Discount" : "";

    public static void SpinAction() => spinReroll?.Invoke();

    public void IapButtonClick()
    {
        if (AppInitialize.Instance.CoffraIsInitialized && Waiting is null)
            Buy();
    }

    protected override void OnEnded(bool bought)
    {
        SpinAction();
        if (!bought || !isRwHint)
            return;

        if (!HintStock.HasBoughtOffer)
            HintStock.HasBoughtOffer = true;
        GameManager.Instance.HintButtonClick();
    }
}
