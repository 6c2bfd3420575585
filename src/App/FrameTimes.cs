using System.Runtime.InteropServices;

namespace MoonlightLodge.App;

/// <summary>
/// Real frame durations of a run, summarised for the report. A window may stay open for weeks, so the
/// durations are counted in buckets a thousandth of their size wide rather than kept one by one: the
/// summary needs as much room after an hour as after a month, and its percentiles are within 0.1%.
/// </summary>
internal sealed class FrameTimes
{
    // A float's bits rise with its value; its exponent and the first mantissa bits name its bucket.
    private const int MantissaBitsKept = 10;
    private const int DroppedBits = 23 - MantissaBitsKept;

    private readonly Dictionary<int, long> buckets = [];
    private float longest;

    public long Count { get; private set; }
    public double TotalSeconds { get; private set; }

    /// <summary>How many buckets hold frames: at most 1,024 for each doubling between the shortest frame and the longest.</summary>
    public int BucketCount => buckets.Count;

    public void Add(float frameSeconds)
    {
        float seconds = float.IsFinite(frameSeconds) ? Math.Max(frameSeconds, 0f) : 0f;
        int bucket = BitConverter.SingleToInt32Bits(seconds) >> DroppedBits;
        CollectionsMarshal.GetValueRefOrAddDefault(buckets, bucket, out _)++;
        longest = Math.Max(longest, seconds);
        Count++;
        TotalSeconds += seconds;
    }

    public FrameTimeSummary Summarise()
    {
        if (Count == 0) return new FrameTimeSummary(0, 0, 0, 0, 0, 0);
        var sorted = buckets.OrderBy(pair => pair.Key).ToArray();
        double Percentile(double p)
        {
            long rank = Math.Max(1, (long)Math.Ceiling(p * Count));
            long seen = 0;
            foreach (var (bucket, count) in sorted)
            {
                seen += count;
                if (seen >= rank) return Middle(bucket) * 1000.0;
            }
            return longest * 1000.0;
        }
        return new FrameTimeSummary(
            FramesPerSecond: TotalSeconds > 0 ? Count / TotalSeconds : 0,
            MeanMs: TotalSeconds * 1000.0 / Count,
            P50Ms: Percentile(0.50),
            P95Ms: Percentile(0.95),
            P99Ms: Percentile(0.99),
            MaxMs: longest * 1000.0);
    }

    // The middle of the bucket, but never past the longest frame seen.
    private double Middle(int bucket)
    {
        double low = BitConverter.Int32BitsToSingle(bucket << DroppedBits);
        double high = BitConverter.Int32BitsToSingle((bucket + 1) << DroppedBits);
        return Math.Min((low + high) / 2, longest);
    }
}
