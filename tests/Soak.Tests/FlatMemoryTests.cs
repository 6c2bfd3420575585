namespace MoonlightLodge.Soak.Tests;

public class FlatMemoryTests
{
    private const long KiB = 1024;

    // Heaps in KiB at each sample, with the hotel the game was in.
    public static TheoryData<string, (long Heap, int Hotel)[], bool> Runs => new()
    {
        { "a steady game", [(3000, 1), (3010, 1), (3004, 1)], true },
        { "a game that keeps something every night", [(3000, 1), (3200, 1), (3400, 1)], false },
        { "a larger hotel later, steady in it", [(3000, 2), (4400, 3), (4410, 3), (4405, 3)], true },
        { "a larger hotel later, growing in it", [(3000, 2), (4400, 3), (4600, 3), (4800, 3)], false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Memory_is_flat_when_the_last_hotels_heap_stays_within_the_margin(string run, (long Heap, int Hotel)[] heaps, bool flat)
    {
        var samples = heaps.Select((h, i) => new MemorySample(100 * (i + 1), h.Heap * KiB, 0, h.Hotel)).ToArray();

        Assert.True(flat == FlatMemory.Holds(samples), run);
    }
}
