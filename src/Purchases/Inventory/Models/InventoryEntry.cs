namespace PellucorGames.CarrowinModule.Models;

/// <summary>One line of the stored inventory.</summary>
[Serializable]
public sealed class InventoryEntry
{
    public string? itemId;
    public int quantity;

    public override string ToString() => FormattableString.Invariant($"item: {itemId}; quantity: {quantity}");
}
