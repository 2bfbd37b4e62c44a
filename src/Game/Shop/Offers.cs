/*
 * Builds each pop-up in two steps: Present lays out the title, picture and texts, and Sell adds
 * the buy button. An IapButtonScript on that button makes the purchase and closes the dialog once
 * it succeeds. The hint offers go through OfferHints, which adds a video button as another way to
 * a hint.
 */
using PellucorGames.CarrowinModule.Models;
using PellucorGames.CoffraModule.Models;

namespace Smudge.Shop;

/// <summary>The pop-ups that each offer one product.</summary>
public static class Offers
{
    public static readonly Template NoAds = new("discountNoAdsPopup", root =>
    {
        var dialog = Present(root, "Offer/Title", Products.NoAdsDiscount, "no-ads", "NoAds/Name", "NoAds/Contents");
        // Shows the price of the undiscounted product, struck through, while the button below
        // sells the discounted one.
        AddFormerPrice(dialog.Body, Products.NoAds);
        Sell(dialog, price => new(Products.NoAdsDiscount, price, dialog.ClosePanel) { discount = true });
    });

    public static readonly Template ArtistPackage = new("discountArtistPackagePopup", root =>
    {
        var dialog = Present(root, "Offer/Title", Products.ArtistPackage, "artist-package", "Artist/Name", "Artist/Contents");
        Sell(dialog, price => new(Products.ArtistPackage, price, dialog.ClosePanel) { discount = true, isArtistPackage = true });
    });

    public static readonly Template TenHints =
        new("discount10HintPopUp", root => OfferHints(root, Products.TenHints, "hints-10"));

    public static readonly Template FiftyHints =
        new("discount50HintPopUp", root => OfferHints(root, Products.FiftyHints, "hints-50"));

    private static void OfferHints(SceneObject root, IapProduct product, string picture)
    {
        var dialog = Present(root, "Hints/Title", product, picture, "Hints/Pack", "Hints/Message");
        // Without isArtistPackage the product's hints would be withheld from the stock. With
        // isRwHint a successful purchase goes on to press the hint button.
        Sell(dialog, price => new(product, price, dialog.ClosePanel) { isArtistPackage = true, isRwHint = true });
        var watch = dialog.AddVideoButton("rewardedButton", "Hints/Watch");
        watch.Does(dialog.ClosePanel.DestroyPanel).Does(watch.Owner.Add<HintRewarded>().RW);
    }

    private static Dialog Present(SceneObject root, string title, IapProduct product, string picture, string name, string message)
    {
        var dialog = Dialog.Build(root, title);
        dialog.AddPrize("picture", "Art/Pictures/" + picture);
        dialog.AddHeadline("name", name).With("hintCount", product.CountHints());
        dialog.AddMessage("message", message).With("hintCount", product.CountHints());
        return dialog;
    }

    private static void Sell(Dialog dialog, Func<Label, IapButtonScript> seller)
    {
        var button = dialog.AddButton("buyButton", "Shop/Buy").Sized(620, 154);
        // The button's own caption serves as the price label. It starts as the Shop/Buy term and
        // stays so when the store has no price to give.
        button.Does(button.Owner.Add(seller(button.Caption())).IapButtonClick);
    }

    private static void AddFormerPrice(SceneObject body, IapProduct product)
    {
        var price = body.AddLabel("formerPrice", size: 56, color: Palette.FadedInk);
        // IapPrice reads nothing but the id, so this Item only carries the product's id to it.
        price.Owner.Add(new IapPrice(new Item { id = product.id }, price));
        var line = price.Owner.AddChild("strike").Add(new Shape { Color = Palette.Coral, CornerRadius = Shape.Round }).Owner;
        line.Rotation = -10;
        line.Add(new Strike(price));
    }

    /// <summary>Keeps its object as long as a label's text, whatever currency that is in.</summary>
    private sealed class Strike(Label label) : Component
    {
        protected override void OnLateFrame() => Owner.Sized(label.TextSize.X * 1.15f, 8);
    }
}
