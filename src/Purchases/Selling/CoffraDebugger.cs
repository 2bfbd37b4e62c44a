namespace PellucorGames.CoffraModule;

/// <summary>The purchase module's debug page: its service, a restore, and each product with a button that buys it.</summary>
public sealed class CoffraDebugger : ModuleDebugger<CoffraDebugger, Coffra, CoffraConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        if (Coffra.Service is { } service)
            AddRequiredView(service.GetType().Name, () => service.Ready);
        AddRequiredButton(nameof(Coffra.TryRestore), () => Coffra.TryRestore());
    }

    protected override void InitializeOptionalParameters()
    {
        foreach (var product in ModuleConfig.Products)
        {
            AddOptionalView(product.Id, () => Coffra.IsPurchased(product));
            AddOptionalButton(product.Id, () => Coffra.TryPurchase(product.Id));
        }

        AddOptionalButton(nameof(RefreshOptionalContainer), RefreshOptionalContainer);
    }
}
