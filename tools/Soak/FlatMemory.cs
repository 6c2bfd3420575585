namespace MoonlightLodge.Soak;

/// <summary>
/// Whether memory stayed flat: the managed heap after a full collection at the end of the last
/// night is within <see cref="MarginBytes"/> of the heap at the end of the first tenth of the nights,
/// or of the first sample in the last night's hotel when the game moved on after that tenth. The
/// first tenth is left out: the hotel grows then (rooms, helpers, upgrades); a later hotel is larger
/// and starts again. After a full collection a steady game's heap moves by a few KiB; anything kept
/// a night, even a few hundred bytes, piles up past the margin over a long run.
/// </summary>
internal static class FlatMemory
{
    public const long MarginBytes = 256 * 1024;

    public static long Growth(IReadOnlyList<MemorySample> samples) =>
        samples.Count < 2 ? 0 : samples[^1].HeapBytes - Reference(samples).HeapBytes;

    public static MemorySample Reference(IReadOnlyList<MemorySample> samples) =>
        samples.First(s => s.Hotel == samples[^1].Hotel);

    public static bool Holds(IReadOnlyList<MemorySample> samples) => Growth(samples) <= MarginBytes;
}
