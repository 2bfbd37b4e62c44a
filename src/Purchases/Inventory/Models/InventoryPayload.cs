namespace PellucorGames.CarrowinModule.Models;

/// <summary>The inventory as it is stored.</summary>
[Serializable]
public sealed class InventoryPayload
{
    public List<InventoryEntry?>? items = [];
}
