using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>
/// One item per kind. <see cref="itemsToSave"/> is what a stored inventory carries; the lookup by id
/// is rebuilt by <see cref="Init"/>, which also gives the stored items their kinds back.
/// </summary>
[StoredRecord]
public sealed class ItemsInventory
{
    public List<Item>? itemsToSave;

    private Dictionary<string, Item>? items;
    private IEngineLog? log;

    /// <param name="log">Where the inventory and its items report refused operations.</param>
    public void Init(IEnumerable<ItemConfig> kinds, IEngineLog log)
    {
        this.log = log;
        itemsToSave ??= new List<Item>();
        items = new Dictionary<string, Item>();
        foreach (var item in itemsToSave)
        {
            item.Log = log;
            // Only a damaged store holds an id twice; the first item keeps it and nothing is dropped.
            if (!items.TryAdd(item.Id, item)) log.Error($"Item with ID: {item.Id} is stored twice; the first one is used");
        }
        foreach (var kind in kinds) CreateOrInitItem(kind);
    }

    public void CreateOrInitItem(ItemConfig kind)
    {
        if (items!.TryGetValue(kind.Id, out var stored))
        {
            stored.SetConfig(kind);
            // A stored count is outside input; the cap holds for it as for every addition.
            if (kind.HasMaxValue && stored.count > kind.MaxValue)
            {
                log?.Error($"Item with ID: {kind.Id} is stored with {stored.count}, above its cap of {kind.MaxValue}; {kind.MaxValue} is used");
                stored.count = kind.MaxValue;
            }
            return;
        }
        var item = new Item(kind, 0f) { Log = log };
        items.Add(kind.Id, item);
        itemsToSave!.Add(item);
    }

    public Item? this[string id]
    {
        get
        {
            if (items is null)
            {
                log?.Error("Inventory was not initialized");
                return null;
            }
            if (items.TryGetValue(id, out var item)) return item;
            log?.Error("Item with ID: " + id + " not found. Check your init function");
            return null;
        }
    }

    public void Add(Item item) => this[item.Id]?.Add(item);

    public void Subtract(Item item) => this[item.Id]?.Subtract(item);

    public void Add(IEnumerable<Item> items)
    {
        foreach (var item in items) Add(item);
    }

    /// <summary>Each item checks itself; nothing is checked in advance.</summary>
    public void Subtract(IEnumerable<Item> items)
    {
        foreach (var item in items) Subtract(item);
    }

    public bool IsEnough(Item item) => this[item.Id]?.CompareCount(item) ?? false;

    /// <summary>Stops at the first item that falls short.</summary>
    public bool IsEnough(IReadOnlyList<Item> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (!IsEnough(items[i])) return false;
        }
        return true;
    }

    /// <summary>Whether <paramref name="cost"/> can be taken and <paramref name="result"/> given, both whole.</summary>
    public bool CanExchange(IReadOnlyList<Item> cost, Item result) => ObstacleTo(cost, result) == Obstacle.None;

    /// <summary>Takes <paramref name="cost"/> and gives <paramref name="result"/>, or, when either cannot be done whole, does nothing and logs why.</summary>
    public bool TryExchange(IReadOnlyList<Item> cost, Item result)
    {
        var obstacle = ObstacleTo(cost, result);
        if (obstacle != Obstacle.None)
        {
            log?.Info($"Nothing crafted: {Reason(obstacle, result)}.");
            return false;
        }
        Subtract(cost);
        Add(result);
        return true;
    }

    // Named, not described: the check runs every frame the demo's button is drawn, the reason only when a craft is refused.
    private enum Obstacle
    {
        None,
        Materials,
        NotHeld,
        AtCap,
    }

    private Obstacle ObstacleTo(IReadOnlyList<Item> cost, Item result)
    {
        if (!IsEnough(cost)) return Obstacle.Materials;
        if (this[result.Id] is not { } held) return Obstacle.NotHeld;
        return held.HasRoomFor(result.count) ? Obstacle.None : Obstacle.AtCap;
    }

    private string Reason(Obstacle obstacle, Item result) => obstacle switch
    {
        Obstacle.Materials => $"not enough materials for {result.Id}",
        Obstacle.NotHeld => $"{result.Id} is not in the inventory",
        _ => $"{result.Id} is at its cap of {this[result.Id]!.Config!.MaxValue}",
    };

    public bool IsEnough(IEnumerable<Item> items, out List<Item> missingItems)
    {
        missingItems = new List<Item>();
        foreach (var item in items)
        {
            if (!IsEnough(item)) missingItems.Add(item);
        }
        return missingItems.Count == 0;
    }
}
