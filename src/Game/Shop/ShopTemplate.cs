/*
 * Builds the shop in a dialog: a column of banners, a row of packs and the restore button. Each
 * product card gets a button whose ShopItem shows the price and makes the purchase. The ShopPanel
 * on the root receives the column, the row and the hidden thanks, and on start it swaps the column
 * for the thanks if the ads are already removed.
 */
using PellucorGames.CoffraModule.Models;

namespace Smudge.Shop;

/// <summary>The shop's layout: two banners that remove the ads, two hint packs, and the restore button.</summary>
public static class ShopTemplate
{
    private const float Width = 850;
    private const float Gap = 26;

    public static readonly Template Shop = new("shopPanel", root =>
    {
        var dialog = Dialog.Build(root, "Shop/Title", Width);

        var top = dialog.Body.AddColumn("topAdsPanel", Gap).Sized(Width, 0);
        top.FitsHeight = true;
        AddBanner(dialog, top.Owner, Products.NoAds, "NoAds", "no-ads", Color.Hex(0xD8EEFF));
        AddBanner(dialog, top.Owner, Products.ArtistPackage, "Artist", "artist-package", Color.Hex(0xFFDFE7));

        var bottom = dialog.Body.AddRow("bottomPurchasePanel", Gap).Sized(Width, 0);
        (bottom.FitsHeight, bottom.FillsWidth) = (true, true);
        AddPack(dialog, bottom.Owner, Products.TenHints, "hints-10");
        AddPack(dialog, bottom.Owner, Products.FiftyHints, "hints-50");

        AddRestoreButton(dialog);
        // Added last, since it needs the finished column and row: it may destroy the first and pad
        // the second.
        root.Add(new ShopPanel(top.Owner, bottom, AddThanks(dialog.Popup.Card)));
    });

    private static void AddBanner(Dialog dialog, SceneObject list, IapProduct product, string terms, string picture, Color color)
    {
        var card = list.AddPanel(product.id, color, 44).Sized(Width, 350).Owner;
        card.AddPicture("picture", "Art/Pictures/" + picture).Anchored(Anchor.Left).At(180, 0).Sized(300, 300);
        card.AddTerm("name", terms + "/Name", 54).At(160, -112).Sized(470, 76);
        // The count is supplied for both banners. A product without hint rewards gives 0.
        card.AddTerm("contents", terms + "/Contents", 34).With("hintCount", product.CountHints()).At(160, -36).Sized(470, 84);
        AddPrice(dialog, card, product).At(160, 82);
    }

    private static void AddPack(Dialog dialog, SceneObject row, IapProduct product, string picture)
    {
        // The width is left at 0 because the row, with FillsWidth on, shares its own width among
        // the packs.
        var card = row.AddPanel(product.id, Color.Hex(0xFFEDB8), 44).Sized(0, 500).Owner;
        card.AddPicture("picture", "Art/Pictures/" + picture).At(0, -100).Sized(260, 260);
        card.AddTerm("name", "Hints/Pack", 52).With("hintCount", product.CountHints()).At(0, 58).Sized(360, 72);
        AddPrice(dialog, card, product).At(0, 160);
    }

    private static Button AddPrice(Dialog dialog, SceneObject card, IapProduct product)
    {
        var button = card.AddButton("buyButton", "Shop/Buy", textSize: 52).Sized(330, 126);
        button.Face?.Require<Shape>().HasGloss = false;
        // The caption doubles as the price label. The button is returned so that each card can
        // place it: at (160, 82) on a banner, at (0, 160) on a pack.
        return button.Does(button.Owner.Add(new ShopItem(product, button.Caption(), dialog.ClosePanel)).PurchaseButton);
    }

    private static void AddRestoreButton(Dialog dialog)
    {
        var button = dialog.AddButton("restoreButton", "Shop/Restore", Color.White).Sized(600, 120);
        // The left margin of 110 keeps the text clear of the icon, which is 64 wide around 68 and
        // so reaches to 100.
        var caption = button.Caption().Stretched(110, 16, 36, 16);
        (caption.FontSize, caption.Weight) = (40, FontWeight.Bold);
        button.Face?.AddPicture("icon", "Art/Icons/restore").Anchored(Anchor.Left).At(68, 0).Sized(64, 64);
        button.Does(button.Owner.Add(new RestoreButtonScript(caption)).RestoreButtonClick);
    }

    private static SceneObject AddThanks(SceneObject card)
    {
        // Stays inactive until ShopPanel finds the ads removed. It hangs from the card and not
        // from the dialog's body, so ShopPanel makes room for it by padding the row with the same
        // ThanksHeight.
        var thanks = card.AddChild("thanks", active: false).Anchored(Anchor.Top, Anchor.Top).At(0, 100);
        thanks.Sized(Width, ShopPanel.ThanksHeight);
        thanks.AddPicture("picture", "Art/Pictures/thanks").At(-260, 0).Sized(250, 250);
        thanks.AddTerm("message", "Shop/Thanks", 52).At(130, 0).Sized(520, 180);
        return thanks;
    }
}
