/*
 * Tests ItemsInventory without a scene: lookup by id, IsEnough, adding and subtracting lists,
 * TryExchange, and how Init matches stored items with the kinds it is given. Init has to run
 * before a kind can be found; the Inventory helper does this for stone, wood and rope and then
 * sets the counts directly. Refusals are checked from two sides, by the counts that stay as they
 * were and by the lines in the recording log, which is new for each test.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Snippets.Items;

namespace MoonlightLodge.Game.Tests;

public class ItemsInventoryTests
{
    /// <summary>
    /// The kinds are static and shared by the tests, so a test must not change them. Their Name is
    /// also the id they are looked up by.
    /// </summary>
    private static readonly ItemConfig Stone = new() { Name = "stone" };
    private static readonly ItemConfig Wood = new() { Name = "wood" };
    private static readonly ItemConfig Rope = new() { Name = "rope" };
    private readonly RecordingLog log = new();

    private ItemsInventory Inventory(params (ItemConfig Kind, float Count)[] held)
    {
        var inventory = new ItemsInventory();
        inventory.Init([Stone, Wood, Rope], log);
        // Kinds left out of the list stay at the 0 that Init gives them.
        foreach (var (kind, count) in held) inventory[kind.Id]!.count = count;
        return inventory;
    }

    [Fact]
    public void IsEnough_with_two_of_three_recipe_items_short_gives_false_and_exactly_those_two()
    {
        var inventory = Inventory((Stone, 5f), (Wood, 1f), (Rope, 0f));
        Item[] recipe = [new(Stone, 3f), new(Wood, 2f), new(Rope, 1f)];

        Assert.False(inventory.IsEnough(recipe, out var missing));
        // 5 stone cover the 3 asked for; wood has 1 of 2 and rope 0 of 1, so these two are
        // missing, in recipe order.
        Assert.Equal([recipe[1], recipe[2]], missing);
        Assert.False(inventory.IsEnough(recipe));
        Assert.True(inventory.IsEnough([recipe[0]], out var none));
        Assert.Empty(none);
    }

    [Fact]
    public void Lists_are_added_and_subtracted_item_by_item_each_checking_itself()
    {
        var inventory = Inventory((Stone, 5f), (Wood, 1f));

        // Stone goes from 5 to 2. Wood has only 1 of the 2 asked for, so it alone is refused with
        // an error; a list is not all or nothing, as TryExchange is.
        inventory.Subtract([new Item(Stone, 3f), new Item(Wood, 2f)]);
        // The same kind twice in a list adds up: 2 and 1 make 3 rope.
        inventory.Add([new Item(Rope, 2f), new Item(Rope, 1f)]);

        Assert.Equal((2f, 1f, 3f), (inventory["stone"]!.count, inventory["wood"]!.count, inventory["rope"]!.count));
        Assert.Contains("<color=orange>wood</color>", Assert.Single(log.ErrorLines));
    }

    [Fact]
    public void A_kind_the_inventory_lacks_and_an_inventory_not_yet_initialised_are_errors_that_change_nothing()
    {
        var fresh = new ItemsInventory();
        // Before Init a lookup gives null and does not throw.
        Assert.Null(fresh["stone"]);

        var inventory = Inventory((Stone, 1f));
        inventory.Add(new Item(new ItemConfig { Name = "gold" }, 4f));

        Assert.False(inventory.IsEnough(new Item(new ItemConfig { Name = "gold" }, 1f)));
        Assert.Equal(1f, inventory["stone"]!.count);
        // One line comes from Add and one from IsEnough, which also answers false for a kind it
        // does not know.
        Assert.Equal(["Item with ID: gold not found. Check your init function", "Item with ID: gold not found. Check your init function"], log.ErrorLines);
    }

    [Fact]
    public void A_stored_inventory_keeps_its_counts_a_new_kind_starts_at_0_and_a_vanished_kind_keeps_its_item()
    {
        var settings = new MemorySettingsStore();
        var before = new ItemsInventory();
        before.Init([Stone, new ItemConfig { Name = "shell" }], log);
        before["stone"]!.count = 7.5f;
        before["shell"]!.count = 2f;
        SaveExtension.Save(settings, before, "items", StoredItemTypes.Table);

        var after = SaveExtension.Load(settings, log, "items", new ItemsInventory(), StoredItemTypes.Table, DateTime.UnixEpoch);
        // Init has to follow Load: it ties the stored stone to its config again and adds the wood
        // that was not stored.
        after.Init([Stone, Wood], log);

        // Stored items keep their places and new kinds go to the end. Shell has no config now but
        // stays in the list to be saved, with its count of 2.
        Assert.Equal([("stone", 7.5f, true), ("shell", 2f, false), ("wood", 0f, true)],
            after.itemsToSave!.Select(i => (i.Id, i.count, i.Config is not null)));
        Assert.Same(Stone, after["stone"]!.Config);
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void A_stored_id_given_twice_is_reported_and_the_first_item_keeps_it()
    {
        var inventory = new ItemsInventory { itemsToSave = [new Item { id = "stone", count = 1f }, new Item { id = "stone", count = 9f }] };

        inventory.Init([Stone], log);

        // The id leads to the first item; the second stays in the list, so nothing stored is
        // dropped.
        Assert.Equal(1f, inventory["stone"]!.count);
        Assert.Equal(2, inventory.itemsToSave!.Count);
        Assert.Contains("stored twice", Assert.Single(log.ErrorLines));
    }

    /// <summary>
    /// The kind with a cap, for the tests where a count meets or passes it.
    /// </summary>
    private static readonly ItemConfig Pick = new() { Name = "pick", HasMaxValue = true, MaxValue = 3f };

    // A pick takes 3 stone and 2 wood; the inventory holds at most 3 picks.
    [Theory]
    [InlineData(3f, 2f, 0f, true, "")]
    [InlineData(5f, 2f, 2f, true, "")]
    [InlineData(2f, 2f, 0f, false, "not enough materials for pick")]
    [InlineData(3f, 2f, 3f, false, "pick is at its cap of 3")]
    public void An_exchange_is_checked_whole_and_either_takes_the_cost_and_gives_the_result_or_changes_nothing(float stone, float wood,
        float picks, bool done, string reason)
    {
        var inventory = new ItemsInventory();
        inventory.Init([Stone, Wood, Pick], log);
        (inventory["stone"]!.count, inventory["wood"]!.count, inventory["pick"]!.count) = (stone, wood, picks);

        bool exchanged = inventory.TryExchange([new Item(Stone, 3f), new Item(Wood, 2f)], new Item(Pick, 1f));

        Assert.Equal(done, exchanged);
        // The second row goes from 5 stone, 2 wood and 2 picks to 2, 0 and 3, so reaching the cap
        // exactly is allowed. The third row is 1 stone short, and the fourth has the materials but
        // no room for a pick.
        var expected = done ? (stone - 3f, wood - 2f, picks + 1f) : (stone, wood, picks);
        Assert.Equal(expected, (inventory["stone"]!.count, inventory["wood"]!.count, inventory["pick"]!.count));
        // A refused exchange is an ordinary outcome, told in an info line and not as an error.
        Assert.Equal(done ? [] : [$"Nothing crafted: {reason}."], log.InfoLines);
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void A_stored_count_above_its_kinds_cap_is_clamped_with_an_error()
    {
        var inventory = new ItemsInventory { itemsToSave = [new Item { id = "pick", count = 9f }, new Item { id = "stone", count = 9f }] };

        inventory.Init([Stone, Pick], log);

        // Pick falls from 9 to its cap of 3; stone has no cap and keeps its 9, so a single error
        // is logged.
        Assert.Equal((3f, 9f), (inventory["pick"]!.count, inventory["stone"]!.count));
        Assert.Contains("above its cap of 3", Assert.Single(log.ErrorLines));
    }
}
