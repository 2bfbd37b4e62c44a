using PellucorGames.CoffraModule;
using PellucorGames.CoffraModule.Models;

namespace Smudge.Shop;

/// <summary>The catalogue's products that the game's screens sell.</summary>
public static class Products
{
    public static IapProduct NoAds => Named("no_ads");
    public static IapProduct NoAdsDiscount => Named("no_ads_discount");
    public static IapProduct ArtistPackage => Named("artist_package");
    public static IapProduct TenHints => Named("hints_10");
    public static IapProduct FiftyHints => Named("hints_50");

    public static int CountHints(this IapProduct product) =>
        product.rewards.Sum(reward => reward is { item.title: "Hint" } ? reward.quantity : 0);

    /// <summary>Writes the store's price into a label, which stays as it is when no price can be had.</summary>
    public static void ShowPrice(this Label label, string productId)
    {
        if (Network.IsOnline && AppInitialize.Instance.CoffraIsInitialized
            && Coffra.GetProduct(productId)?.metadata.localizedPriceString is { Length: > 0 } price)
        {
            (label.IsRich, label.Text) = (false, price);
        }
    }

    // A product that the catalogue lacks is one that the store declines to sell.
    private static IapProduct Named(string id) => Coffra.Config.Find(id) ?? new IapProduct { id = id };
}
