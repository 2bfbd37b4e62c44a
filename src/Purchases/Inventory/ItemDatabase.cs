namespace PellucorGames.CarrowinModule;

/// <summary>The catalogue of items, in the order of the configuration.</summary>
public static class ItemDatabase
{
    private static readonly List<Item> Items = [];

    public static void Inject()
    {
        Items.Clear();
        Items.AddRange(Carrowin.Config.itemDatabase.Values.OfType<Item>());
    }

    public static List<Item> GetItems() => Items;

    public static List<Item> Filter(Func<Item, bool>? predicate) => Filter<Item>(predicate);

    public static List<T> Filter<T>(Func<T, bool>? predicate) where T : Item =>
        [.. Items.OfType<T>().Where(predicate ?? (_ => true))];

    /// <summary>Works before the load hook too, so that assets can name items whenever they are read.</summary>
    public static T? Find<T>(string? itemId) where T : Item =>
        itemId is null ? null : Carrowin.Config.itemDatabase.GetValueOrDefault(itemId) as T;
}
