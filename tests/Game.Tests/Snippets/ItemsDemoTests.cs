/*
 * Plays the items demo scene in an EngineLoop by clicking its stone, wood and craft buttons, then
 * checks the inventory, the counter texts, the stored settings and the error log. Open builds the
 * scene and steps one frame; Click makes its clicks and then steps one more. The loops of one test
 * share the same services, so opening the demo again after Quit acts as a restart on the same
 * settings.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Snippets.Items;

namespace MoonlightLodge.Game.Tests;

public class ItemsDemoTests
{
    private readonly EngineServices services = TestServices.Create();
    private MemorySettingsStore Settings => (MemorySettingsStore)services.Settings;
    private RecordingLog Log => (RecordingLog)services.Log;

    private (EngineLoop Loop, ItemsDemo Demo) Open()
    {
        var loop = new EngineLoop(services);
        loop.Load(ItemsDemoScene.Build);
        loop.Step(1f / 60f);
        return (loop, loop.Scene.FindFirst<ItemsDemo>()!);
    }

    private static float[] Counts(ItemsDemo demo) => new[] { "stone", "wood", "pickaxe" }.Select(id => demo.inventory[id]!.count).ToArray();

    /// <summary>
    /// All the clicks land before the single step, so a count above 1 means several clicks within
    /// one frame.
    /// </summary>
    private static void Click(EngineLoop loop, UIButton? button, int times = 1)
    {
        for (int i = 0; i < times; i++) button!.Click();
        loop.Step(1f / 60f);
    }

    [Fact]
    public void Collecting_enough_opens_the_craft_button_crafting_spends_the_recipe_and_the_counts_show_and_survive_a_restart()
    {
        var (loop, demo) = Open();
        Assert.False(demo.craftPickaxeButton!.Interactable);

        Click(loop, demo.getStoneButton, 4);
        Click(loop, demo.getWoodButton, 2);
        Assert.True(demo.craftPickaxeButton.Interactable);
        Click(loop, demo.craftPickaxeButton);

        // A pickaxe takes 3 stone and 2 wood: 4 and 2 leave 1 and 0, too little for another, so
        // the button shuts again.
        Assert.Equal([1f, 0f, 1f], Counts(demo));
        Assert.False(demo.craftPickaxeButton.Interactable);
        Assert.Equal(["1", "0", "1"], demo.counters.Select(c => c.text!.Text));
        loop.Quit();

        var (_, reopened) = Open();
        // The new loop shares only the services with the old one, so these counts can come only
        // from what was stored.
        Assert.Equal([1f, 0f, 1f], Counts(reopened));
        Assert.Equal("1", reopened.counters[0].text!.Text);
        Assert.Empty(Log.ErrorLines);
    }

    [Fact]
    public void Two_crafts_in_one_frame_with_materials_for_one_craft_once_and_a_pickaxe_at_its_cap_keeps_the_materials()
    {
        var (loop, demo) = Open();
        Click(loop, demo.getStoneButton, 4);
        Click(loop, demo.getWoodButton, 3);

        // The first craft turns 4 stone and 3 wood into 1 and 1. The other two clicks come before
        // the next frame, so each must check the stock itself.
        Click(loop, demo.craftPickaxeButton, 3);
        Assert.Equal([1f, 1f, 1f], Counts(demo));

        // 3 is the cap. The clicks below bring the stock to 3 stone and 2 wood, enough for a
        // craft, so only the cap keeps the button shut.
        demo.inventory["pickaxe"]!.count = 3f;
        Click(loop, demo.getStoneButton, 2);
        Click(loop, demo.getWoodButton);
        Assert.False(demo.craftPickaxeButton!.Interactable);
        Click(loop, demo.craftPickaxeButton);
        Assert.Equal([3f, 2f, 3f], Counts(demo));
    }

    [Fact]
    public void An_unreadable_stored_inventory_is_kept_aside_with_a_clear_error_and_the_demo_starts_empty()
    {
        // Has to be stored before Open, because the demo reads its inventory while it starts.
        Settings.SetString(ItemsDemo.saveKey, "not an inventory!");

        var (loop, demo) = Open();

        Assert.Equal([0f, 0f, 0f], Counts(demo));
        var error = Assert.Single(Log.ErrorLines);
        Assert.Contains("\"items.demo\" could not be read", error);
        // The key has a further part after this prefix, so it is searched for; Single also shows
        // that one copy was put aside, not several.
        var aside = Settings.Values.Keys.Single(k => k.StartsWith("items.demo.unreadable.", StringComparison.Ordinal));
        Assert.Contains(aside, error);
        Assert.Equal("not an inventory!", Settings.GetString(aside));

        Click(loop, demo.getWoodButton);
        loop.Quit();
        // The save on quitting goes to the usual key and must leave the copy as it was.
        Assert.Equal("not an inventory!", Settings.GetString(aside));
        Assert.Equal([0f, 1f, 0f], Counts(Open().Demo));
    }

    [Fact]
    public void A_frame_with_the_craft_button_shut_allocates_nothing()
    {
        var (loop, demo) = Open();
        Click(loop, demo.getStoneButton, 2);
        // A second of frames goes by first, so what the clicks set off once is not measured. 2
        // stone are too few for the recipe, which keeps the button shut.
        for (int i = 0; i < 60; i++) loop.Step(1f / 60f);

        long before = ThreadAllocations.Mark();
        for (int i = 0; i < 120; i++) loop.Step(1f / 60f);

        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.False(demo.craftPickaxeButton!.Interactable);
    }
}
