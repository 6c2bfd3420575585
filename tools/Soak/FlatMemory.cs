namespace MoonlightLodge.Soak;

/// <summary>
/// Whether memory stayed flat: the managed heap after a full collection at the end of the last
/// night is within <see cref="MarginBytes"/> of the heap at the first earlier sample taken in a hotel
/// of the last night's plan that had come as far (as many rooms bought and upgrades made), or failing
/// that of the one that had come furthest. A hotel grows as its rooms are bought and raised, a later
/// hotel is larger, and seasons bring the same hotels back, so like is set against like. After a
/// full collection a steady game's heap moves by a few KiB; anything kept a night, even a few
/// hundred bytes, piles up past the margin over a long run.
/// </summary>
internal static class FlatMemory
{
    public const long MarginBytes = 256 * 1024;

    public static long Growth(IReadOnlyList<MemorySample> samples) =>
        samples.Count < 2 ? 0 : samples[^1].HeapBytes - Reference(samples).HeapBytes;

    public static MemorySample Reference(IReadOnlyList<MemorySample> samples)
    {
        var last = samples[^1];
        var before = samples.Take(samples.Count - 1).Where(s => s.Hotel == last.Hotel).ToList();
        if (before.Count == 0) return last;
        return before.FirstOrDefault(s => s.Progress >= last.Progress) ?? before.MaxBy(s => s.Progress)!;
    }

    public static bool Holds(IReadOnlyList<MemorySample> samples) => Growth(samples) <= MarginBytes;
}
