/*
 * Feeds made-up series of heap sizes to FlatMemory.Holds and checks its verdict, without playing a
 * game.
 */
namespace MoonlightLodge.Soak.Tests;

public class FlatMemoryTests
{
    private const long KiB = 1024;

    /// <summary>
    /// Given to each sample of a run where progress should play no part in the verdict.
    /// </summary>
    private const int Full = 36;

    // Heaps in KiB at each sample, with the hotel the game was in and how far it had come.
    public static TheoryData<string, (long Heap, int Hotel, int Progress)[], bool> Runs => new()
    {
        { "a steady game", [(3000, 1, Full), (3010, 1, Full), (3004, 1, Full)], true },
        { "a game that keeps something every night", [(3000, 1, Full), (3200, 1, Full), (3400, 1, Full)], false },
        { "a larger hotel later, steady in it", [(3000, 2, Full), (4400, 3, Full), (4410, 3, Full), (4405, 3, Full)], true },
        { "a larger hotel later, growing in it", [(3000, 2, Full), (4400, 3, Full), (4600, 3, Full), (4800, 3, Full)], false },
        { "a hotel come back with a season, further on than at its first sample", [(3600, 2, 4), (3900, 2, 20), (2500, 1, 9), (3890, 2, 18)], true },
        { "a hotel come back further on than ever, steady", [(3600, 2, 4), (3900, 2, 20), (2500, 1, 9), (3920, 2, 22)], true },
        { "a hotel come back with a season, growing", [(3600, 2, 4), (3900, 2, 20), (2500, 1, 9), (4300, 2, 20)], false },
    };

    /// <summary>
    /// Growth counts within one hotel, not between hotels: the step from 3000 to 4400 KiB comes
    /// with a move from hotel 2 to 3 and passes, while 4400 to 4800 inside hotel 3 fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Memory_is_flat_when_the_last_hotels_heap_stays_within_the_margin(string run, (long Heap, int Hotel, int Progress)[] heaps, bool flat)
    {
        // Samples are numbered 100, 200, 300 in table order, and 3000 KiB becomes 3,072,000 bytes.
        var samples = heaps.Select((h, i) => new MemorySample(100 * (i + 1), h.Heap * KiB, 0, h.Hotel, h.Progress)).ToArray();

        Assert.True(flat == FlatMemory.Holds(samples), run);
    }
}
