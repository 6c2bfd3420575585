namespace MoonlightLodge.Soak;

/// <summary>
/// Memory at the end of a night in a hotel of the line: the managed heap after a full collection, and
/// the process's working set; with how far the hotel had come (its rooms bought and upgrades made).
/// </summary>
internal sealed record MemorySample(int Night, long HeapBytes, long WorkingSetBytes, int Hotel, int Progress);
