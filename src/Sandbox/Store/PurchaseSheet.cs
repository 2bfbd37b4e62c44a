using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox.Store;

/// <summary>Asks the player to confirm a purchase. Like a phone's store, it has the focus for as long as it is up.</summary>
internal static class PurchaseSheet
{
    public static void Open(StoreProduct product, Action buy, Action cancel)
    {
        var sheet = Sheet.Open("storeSheet", product.Title, product.Description);
        var price = sheet.AddLine(product.PriceText, "price");
        (price.FontSize, price.Weight) = (72, FontWeight.Bold);
        sheet.AddLine("Test purchase: no money is charged");

        var focus = Focus.Take();
        sheet.AddButton("buyButton", "Buy", () => Leave(buy));
        sheet.AddButton("cancelButton", "Cancel", () => Leave(cancel));

        void Leave(Action choice)
        {
            focus.Dispose();
            choice();
        }
    }
}
