/*
 * Checks two list helpers: a bounded Push, through cases with the expected list written out, and a
 * random pick, by drawing many times and testing the reported index.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Systems.Hotel;

namespace MoonlightLodge.Game.Tests;

public class CollectionExtensionsTests
{
    [Theory]
    [InlineData(new[] { 1, 2 }, 3, new[] { 1, 2, 9 })]
    [InlineData(new[] { 1, 2, 3 }, 3, new[] { 2, 3, 9 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 3, new[] { 2, 3, 9, 4, 5 })]
    [InlineData(new[] { 1 }, 1, new[] { 9 })]
    public void Push_appends_until_full_then_drops_the_oldest(int[] start, int maxCount, int[] expected)
    {
        // The longer case has 5 items for a limit of 3: dropping 1 leaves 2, 3, 4, 5, and 9 lands
        // at index 2, the limit minus one, so the surplus items stay behind it.
        var list = start.ToList();

        list.Push(9, maxCount);

        Assert.Equal(expected, list);
    }

    [Fact]
    public void GetRandom_with_a_max_of_zero_draws_from_min_to_the_end_of_the_list()
    {
        var random = new SeededRandom(7);
        int[] list = [10, 11, 12, 13];

        for (int i = 0; i < 200; i++)
        {
            var picked = list.GetRandom(random, out int index, 2, 0);
            Assert.InRange(index, 2, 3);
            Assert.Equal(list[index], picked);
        }
    }
}
