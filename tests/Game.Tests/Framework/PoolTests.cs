/*
 * Checks a collection that queues additions and removals until DoActions applies them. Between
 * those calls Count, Contains and enumeration give different answers: Count adjusts for each
 * queued change, Contains looks at pending changes too, and enumeration shows members alone.
 */
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class PoolTests
{
    private readonly Pool<string> pool = new();

    [Fact]
    public void An_object_added_and_removed_before_DoActions_is_not_a_member()
    {
        pool.Add("x");
        pool.Remove("x");

        pool.DoActions();

        Assert.False(pool.Contains("x"));
        Assert.Equal(0, pool.Count);
        Assert.Empty(pool);
    }

    [Fact]
    public void An_object_added_twice_is_counted_twice_until_DoActions_makes_it_one_member()
    {
        pool.Add("x");
        pool.Add("x");
        // No members plus two queued additions gives 2; applying them leaves one member.
        Assert.Equal(2, pool.Count);

        pool.DoActions();

        Assert.Equal(1, pool.Count);
        Assert.Equal(new[] { "x" }, pool);
    }

    [Fact]
    public void Removing_a_non_member_lowers_the_count_only_until_DoActions()
    {
        pool.Add("x");
        pool.DoActions();

        pool.Remove("y");
        // One member minus one queued removal gives 0, although "y" was never in the pool.
        Assert.Equal(0, pool.Count);

        pool.DoActions();
        // The removal found nothing to take out, so the count returns to the true number of
        // members.
        Assert.Equal(1, pool.Count);
        Assert.Equal(new[] { "x" }, pool);
    }

    [Fact]
    public void Pending_additions_are_contained_but_not_enumerated()
    {
        pool.Add("x");

        Assert.True(pool.Contains("x"));
        Assert.Empty(pool);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pending_removal_is_not_contained_whether_it_was_a_member_or_a_pending_addition(bool member)
    {
        pool.Add("x");
        pool.Add("y");
        // With true, "x" and "y" are members when the removal is queued; with false, both are
        // still pending additions.
        if (member) pool.DoActions();

        pool.Remove("x");

        Assert.False(pool.Contains("x"));
        Assert.True(pool.Contains("y"));
        pool.DoActions();
        Assert.False(pool.Contains("x"));
    }

    [Fact]
    public void Clear_empties_the_members_and_keeps_pending_changes()
    {
        pool.Add("x");
        pool.DoActions();
        pool.Add("y");

        pool.Clear();
        Assert.Empty(pool);

        pool.DoActions();
        // "x" was a member and is gone, while "y" was still queued when Clear ran and so joins
        // now.
        Assert.Equal(new[] { "y" }, pool);
    }
}
