/*
 * Holds the products and the switches for selling and reporting them. The raw products list may
 * have empty entries, which Products filters out on each read and TrimProducts removes for good.
 * Validate trims first, then yields a message for each product rule that is broken; as an
 * iterator, it does none of this until its result is enumerated.
 */
using PellucorGames.CoffraModule.Simulation;
using PellucorGames.DriftalModule.Attributes;

namespace PellucorGames.CoffraModule;

/// <summary>The products on sale, and where purchases are reported.</summary>
public sealed class CoffraConfig : ModuleConfig, IValidated
{
    private const string DuplicateEventsWarning =
        "IAP events flow from Admost to Adjust through SDK-to-SDK interaction automatically. \n"
        + "Enable this feature with caution, as it can potentially cause duplicate events. \n"
        + "Contact your Project Manager for guidance.";

    [RemoteSetting("inAppEnabled", true)]
    public override bool Enabled { get; set; } = true;

    [RemoteSetting("inAppPurchaseLogs", true)]
    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    [RemoteSetting("useProductIdForNonOverriddenStores", true)]
    public bool UseProductIdForNonOverriddenStores { get; set; }

    [RemoteSetting("sendIapAnalyticsToAdjust", true)]
    public bool SendIapAnalyticsToAdjust { get; set; }

    [RemoteSetting("sendIapAnalyticsToAdmost", true)]
    public bool SendIapAnalyticsToAdmost { get; set; } = true;

    [RemoteSetting("sendIapAnalyticsToFirebase", true)]
    public bool SendIapAnalyticsToFirebase { get; set; } = true;

    [RemoteSetting("sendDeferredEvents")]
    public bool SendDeferredEvents { get; set; }

    public List<IapProduct?> products { get; set; } = [];
    public SimulationConfig simulationConfig { get; set; } = new();

    /// <summary>The catalogue without its empty entries.</summary>
    public IEnumerable<IapProduct> Products => products.OfType<IapProduct>();

    public SimulationConfig SimulationConfig => simulationConfig;
    public override bool InternetRequired => true;

    /// <summary>A configured product, whether or not the store has started.</summary>
    public IapProduct? Find(string? productId) => Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>
    /// Changes the lists in place: first the null products go, then, in the rest, each reward that
    /// is null or has no item.
    /// </summary>
    public void TrimProducts()
    {
        products.RemoveAll(product => product is null);
        foreach (var product in Products)
            product.rewards.RemoveAll(reward => reward?.item is null);
    }

    public IEnumerable<string> Validate()
    {
        TrimProducts();
        // Only logged, so it is not among the messages that the caller gets.
        if (SendIapAnalyticsToAdjust)
            Log.Warning(DuplicateEventsWarning);

        foreach (var product in Products)
        {
            if (!product.Metadata.HasValidTitle)
                yield return $"The title of \"{product.Id}\" must be longer than 2 characters.";
            // A non-consumable without a receipt is expired at each store start. If a bundle gave
            // the same item, a player who bought only the bundle would have it taken away again.
            if (product.Type == ProductType.NonConsumable
                && Products.Except([product]).Any(other => Gives(other, product.IapItem)))
                yield return $"Another product gives the iapItem of \"{product.Id}\", and would lose it at every launch.";
        }
    }

    /// <summary>
    /// Items are compared by reference. A product without an item clashes with nothing.
    /// </summary>
    private static bool Gives(IapProduct product, Item? item) =>
        item is not null && (product.IapItem == item || product.Rewards.Any(reward => reward?.item == item));
}
