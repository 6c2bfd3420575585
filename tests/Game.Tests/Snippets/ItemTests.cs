/*
 * Pins down how an item's count changes through Add and Subtract, and which id it reports. Each
 * test builds items with Make, which wires in a shared error log and, on request, a list of
 * reported counts. Refused operations are judged by both: the count and the list stay as they were
 * while the log gains a line.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Snippets.Items;

namespace MoonlightLodge.Game.Tests;

public class ItemTests
{
    private static readonly ItemConfig Capped = new() { Name = "gem", HasMaxValue = true, MaxValue = 10f };
    private static readonly ItemConfig Free = new() { Name = "sand" };
    private readonly RecordingLog log = new();

    private Item Make(ItemConfig kind, float count, List<float>? changes = null)
    {
        // The list subscribes after construction, so it holds changes made by the test and not the
        // starting count.
        var item = new Item(kind, count) { Log = log };
        if (changes is not null) item.OnValueChanged += changes.Add;
        return item;
    }

    /// <summary>
    /// From 8, adding 5 gives 13, cut to 10 for the capped kind; adding -20 gives -12, raised to 0
    /// when capped but left negative otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 10f)]
    [InlineData(true, -20f, 0f)]
    [InlineData(false, 5f, 13f)]
    [InlineData(false, -20f, -12f)]
    public void Adding_clamps_to_the_cap_of_a_capped_kind_and_reports_the_new_count(bool capped, float amount, float expected)
    {
        var changes = new List<float>();
        var item = Make(capped ? Capped : Free, 8f, changes);

        item.Add(amount);

        Assert.Equal(expected, item.count);
        Assert.Equal([expected], changes);
    }

    [Fact]
    public void Subtracting_more_than_the_count_is_an_error_that_changes_nothing()
    {
        var changes = new List<float>();
        var item = Make(Capped, 2f, changes);

        item.Subtract(3f);

        Assert.Equal(2f, item.count);
        Assert.Empty(changes);
        Assert.Equal(["You are trying to Subtract count that is bigger than count of this item. Consider using CompareCount() method before "
            + "any Subtract operations. This ussue adressed to the item with id: <color=orange>gem</color>"], log.ErrorLines);

        // Taking exactly what is held is allowed, so the refusal starts strictly above the count.
        item.Subtract(2f);
        Assert.Equal(0f, item.count);
        Assert.Equal([0f], changes);
    }

    [Fact]
    public void Items_of_another_kind_are_refused_with_the_different_type_error()
    {
        var gems = Make(Capped, 4f);
        var sand = Make(Free, 1f);

        gems.Add(sand);
        gems.Subtract(sand);

        Assert.False(gems.CompareCount(sand));
        Assert.Equal(4f, gems.count);
        // Add, Subtract and CompareCount log one line each; the count matters because Assert.All
        // also passes on an empty list.
        Assert.Equal(3, log.ErrorLines.Count);
        Assert.All(log.ErrorLines, line => Assert.Equal(
            "You are trying to make math operation between two items with different type.<color=orange>gem</color> and <color=orange>sand</color>", line));
    }

    [Fact]
    public void An_item_without_a_kind_goes_by_its_stored_id_and_takes_the_kinds_id_once_it_has_one()
    {
        var stored = new Item { id = "old-id", count = 2f };
        Assert.Equal("old-id", stored.Id);

        stored.SetConfig(Free);
        // Overwriting the stored field after SetConfig shows that Id now reads from the kind.
        stored.id = "";

        Assert.Equal("sand", stored.Id);
        Assert.Equal("", new ItemConfig().Id);
    }
}
