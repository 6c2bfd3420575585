namespace MoonlightLodge.TestKit;

/// <summary>
/// Bytes allocated on the current thread since a mark. The runtime's own counter can also count
/// the unused rest of the thread's allocation context (up to about 8 KB) when a background
/// collection, started by another thread's allocations, retires that context, though nothing was
/// allocated. A mark is therefore taken with no context held: a blocking collection retires it
/// first, unless the thread has allocated nothing since the last mark retired one. Every byte the
/// measured code allocates is still counted.
/// </summary>
public static class ThreadAllocations
{
    [ThreadStatic] private static long countAfterRetiring;

    public static long Mark()
    {
        long count = GC.GetAllocatedBytesForCurrentThread();
        if (count == countAfterRetiring) return count;
        GC.Collect();
        countAfterRetiring = GC.GetAllocatedBytesForCurrentThread();
        return countAfterRetiring;
    }

    public static long Since(long mark) => GC.GetAllocatedBytesForCurrentThread() - mark;
}
