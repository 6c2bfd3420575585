using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>The only classes a stored inventory may contain; the reader builds nothing else.</summary>
public static class StoredItemTypes
{
    // Stored names of their own, so moving the classes keeps stored inventories readable.
    public static StoredTypeTable Table { get; } = new StoredTypeTable()
        .StoreAs<ItemsInventory>("Items.ItemsInventory")
        .StoreAs<Item>("Items.Item")
        .AddRecord<ItemsInventory>()
        .AddRecord<Item>()
        .AddList<Item>();
}
