/*
 * Holds the item quantities in memory and writes them to the hoardel that the data store opens.
 * Initialize loads the stored entries; lookups by id go through EntryOf, and changes through Add
 * or Remove, which ignore calls until the module is ready. Each change ends in Announce, which
 * calls the listeners and, with AutoSave, Save; without it, Save waits for the global save event
 * or a direct call.
 */
using PellucorGames.HoardelModule;
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.CarrowinModule;

/// <summary>
/// Carries the size of a change and not the new total, which GetOwnedQuantity already reflects when
/// the event is raised.
/// </summary>
public delegate void InventoryEventDelegate(string itemId, int quantity);

/// <summary>The inventory: how many of each item the player owns. Until it is ready it holds nothing and takes nothing.</summary>
public sealed class Carrowin : Module<Carrowin, CarrowinConfig, CarrowinDebugger>
{
    public const string DefaultHoardelID = "carrowin";
    public const string InventoryKey = "inventory";

    private static readonly OrderedDictionary<string, ItemEntry> Inventory = [];
    private static ICarrowinDataStore _dataStore = DefaultDataStore.Instance;
    private static Hoardel? _inventoryHoardel;

    /// <summary>Raised for every addition, even one that the item's cap swallowed.</summary>
    public static event InventoryEventDelegate? ItemAdded;

    /// <summary>Raised with the quantity that was really removed.</summary>
    public static event InventoryEventDelegate? ItemRemoved;

    public static void Inject() => RunLoadHook();

    public static void Initialize(ICarrowinDataStore dataStore)
    {
        // Set first, because the module's initialization opens the hoardel through it.
        _dataStore = dataStore;
        Instance.Initialize();
    }

    public static bool HasItem(string? itemId) => GetOwnedQuantity(itemId) > 0;

    public static int GetOwnedQuantity(string? itemId) => EntryOf(itemId)?.quantity ?? 0;

    public static bool IsMaxCapacity(string? itemId) =>
        EntryOf(itemId) is { item.MaxQuantity: > 0 } entry && entry.quantity >= entry.item.MaxQuantity;

    /// <summary>
    /// Walks by index, so an item added meanwhile is yielded too instead of breaking the
    /// enumeration.
    /// </summary>
    public static IEnumerable<ItemEntry> GetEntries()
    {
        for (int i = 0; Instance.Ready && i < Inventory.Count; i++)
            yield return Inventory.GetAt(i).Value;
    }

    public static void AddItem(string itemId, int quantity) => Add(itemId, quantity);

    /// <summary>The sign of the quantity is ignored.</summary>
    public static void RemoveItem(string itemId, int quantity) => Remove(itemId, quantity);

    public static void SetOwnedQuantity(string itemId, int quantity)
    {
        // A long keeps the difference from overflowing. A negative target empties the entry: with
        // 3 owned, -2 gives -5, and Remove stops at 0.
        long difference = (long)quantity - GetOwnedQuantity(itemId);
        if (difference < 0)
            Remove(itemId, difference);
        else if (difference > 0)
            Add(itemId, difference);
    }

    public static void Save()
    {
        if (!Instance.Ready || _inventoryHoardel is null)
            return;

        var entries = Inventory.Select(pair => new InventoryEntry { itemId = pair.Key, quantity = pair.Value.quantity });
        _inventoryHoardel.Set(InventoryKey, new InventoryPayload { items = [.. entries] });
        if (!Config.AutoSave)
            _inventoryHoardel.Save();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        Hoardel.Register<InventoryPayload>();
        _inventoryHoardel = _dataStore.GetHoardel(OnError);
        foreach (var stored in _inventoryHoardel.Get<InventoryPayload>(InventoryKey)?.items ?? [])
        {
            // An entry whose item has left the catalogue is skipped, so the next Save writes the
            // inventory without it.
            if (stored?.itemId is not { } id || ItemDatabase.Find<Item>(id) is not { } item)
                continue;

            Logger.Debug("Load inventory entry: {0} - {1}", id, stored.quantity);
            // The first of two entries with one id wins, and the stored quantity is not held to
            // the cap here.
            Inventory.TryAdd(id, new ItemEntry(item, stored.quantity));
        }

        if (!Config.AutoSave)
            GlobalEventsManager.Save.Subscribe(Save);
        setResult(InitializationResult.Initialized);
    }

    private static ItemEntry? EntryOf(string? itemId) =>
        Instance.Ready && itemId is not null ? Inventory.GetValueOrDefault(itemId) : null;

    private static void Add(string itemId, long quantity)
    {
        if (!Instance.Ready || ItemDatabase.Find<Item>(itemId) is not { } item)
            return;

        int max = item.MaxQuantity;
        if (EntryOf(itemId) is { } entry)
        {
            long sum = entry.quantity + quantity;
            // With 8 owned and a cap of 10, adding 5 gives 13 and stores 10. Without a cap, a sum
            // beyond the int range stops at its limit.
            entry.quantity = int.CreateSaturating(max > 0 ? Math.Clamp(sum, 0, max) : sum);
        }
        else
        {
            quantity = max > 0 ? Math.Min(quantity, max) : quantity;
            Inventory.Add(itemId, new ItemEntry(item, int.CreateSaturating(quantity)));
        }

        Announce(ItemAdded, itemId, int.CreateSaturating(quantity));
    }

    private static void Remove(string itemId, long quantity)
    {
        if (EntryOf(itemId) is not { } entry)
            return;

        int old = entry.quantity;
        // Removing 5 from 3 leaves 0 and announces 3. The entry stays at 0, so it is still listed
        // and saved.
        entry.quantity = (int)Math.Max(old - Math.Abs(quantity), 0);
        Announce(ItemRemoved, itemId, old - entry.quantity);
    }

    private static void Announce(InventoryEventDelegate? change, string itemId, int quantity)
    {
        Guard.RunEach(change, listener => listener(itemId, quantity));
        if (Config.AutoSave)
            Save();
    }

    private void OnError(HoardelError error) => Logger.Error("Error loading carrowin hoardel: " + error);
}
