using MoonlightLodge.Engine;
using MoonlightLodge.Game.Systems.Hotel;

namespace MoonlightLodge.Game.Framework;

public static class CollectionExtensions
{
    public static T GetRandom<T>(this IList<T> list, IRandomSource random) => list[random.Range(0, list.Count)];

    /// <summary>An element at an index drawn from [min, max); a max of 0 stands for the list's count.</summary>
    public static T GetRandom<T>(this IList<T> list, IRandomSource random, int min, int max) =>
        list.GetRandom(random, out _, min, max);

    public static T GetRandom<T>(this IList<T> list, IRandomSource random, out int rng, int min, int max)
    {
        if (max == 0) max = list.Count;
        rng = random.Range(min, max);
        return list[rng];
    }

    /// <summary>
    /// Appends while the list holds fewer than <paramref name="maxCount"/> elements; otherwise the
    /// oldest of the first maxCount drops out and the item takes index maxCount - 1.
    /// </summary>
    public static void Push<T>(this IList<T> list, T item, int maxCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCount);
        if (list.Count < maxCount)
        {
            list.Add(item);
            return;
        }
        for (int i = 1; i < maxCount; i++) list[i - 1] = list[i];
        list[maxCount - 1] = item;
    }
}
