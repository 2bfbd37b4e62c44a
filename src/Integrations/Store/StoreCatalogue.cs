/*
 * Maps the framework's store kinds to the module's own through one table, which FromStoreKind
 * reads for a single store and ToOffer walks to collect a product's ids.
 */
using PellucorGames.CoffraModule.Models;
using PellucorGames.Sdks.Store;

namespace PellucorGames.CoffraModule.Services.Store;

/// <summary>Translates stores and products between the purchase module and the purchasing framework.</summary>
internal static class StoreCatalogue
{
    private static readonly Dictionary<StoreKind, IapStore> Stores = new()
    {
        [StoreKind.GooglePlay] = IapStore.GooglePlay,
        [StoreKind.AppleAppStore] = IapStore.AppleAppStore,
        [StoreKind.MacAppStore] = IapStore.MacAppStore,
        [StoreKind.AmazonAppStore] = IapStore.AmazonAppStore,
        [StoreKind.UDP] = IapStore.UDP,
        [StoreKind.WinRT] = IapStore.WinRT,
        [StoreKind.Fake] = IapStore.Mock,
    };

    public static IapStore FromStoreKind(StoreKind kind) =>
        Stores.TryGetValue(kind, out var store) ? store : throw new NotSupportedException($"Store {kind} is not supported!");

    public static StoreOffer ToOffer(IapProduct product)
    {
        // A store for which the product has no id, or a blank one, is left out of the offer.
        var storeIds = Stores
            .Select(pair => (Store: pair.Key, Id: product.GetStoreSpecificId(pair.Value)))
            .Where(entry => !string.IsNullOrWhiteSpace(entry.Id));
        // The kind is cast by number, so both enums must keep matching values.
        return new StoreOffer(product.Id, (StoreProductKind)product.Type, storeIds.ToDictionary());
    }
}
