namespace PellucorGames.CarrowinModule.Models;

/// <summary>Something that the player can own. Other assets name one through <see cref="ItemReference"/>.</summary>
public class Item
{
    /// <summary>For tooling only.</summary>
    public bool creatingInstance { get; set; }

    public string id { get; set; } = "";
    public string title { get; set; } = "";

    /// <summary>Describes the item; the inventory treats both kinds alike.</summary>
    public bool consumable { get; set; }

    /// <summary>The most that the player can own; 0 or less for no cap.</summary>
    public int maxQuantity { get; set; }

    public string Id => id;
    public string Title => title;

    /// <summary>The cap that the inventory applies, which a kind of item may work out for itself.</summary>
    public virtual int MaxQuantity => maxQuantity;

    public static Item Create(string id, string title, int maxQuantity) =>
        new() { id = id, title = title, maxQuantity = maxQuantity };

    public override string ToString() =>
        FormattableString.Invariant($"Item id: {id}\nTitle: {title}\nMaxQuantity: {MaxQuantity}");
}
