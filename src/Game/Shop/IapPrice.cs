using PellucorGames.CarrowinModule.Models;

namespace Smudge.Shop;

/// <summary>Shows the price of the product that bears an item's id.</summary>
public sealed class IapPrice(Item productId, Label text) : Component
{
    protected override void OnStart() => text.ShowPrice(productId.id);
}
