/*
 * Collects frame durations in seconds, with a running total, and derives the rate, mean and
 * percentiles from them on request.
 */
namespace MoonlightLodge.App;

/// <summary>Real frame durations of a run, summarised for the report.</summary>
internal sealed class FrameTimes
{
    private readonly List<float> seconds = new(4096);

    public int Count => seconds.Count;
    public double TotalSeconds { get; private set; }

    public void Add(float frameSeconds)
    {
        seconds.Add(frameSeconds);
        TotalSeconds += frameSeconds;
    }

    public FrameTimeSummary Summarise()
    {
        // With no frames the mean would divide by zero and the percentile lookup would fail.
        if (seconds.Count == 0) return new FrameTimeSummary(0, 0, 0, 0, 0, 0);
        var sorted = seconds.ToArray();
        Array.Sort(sorted);
        // Nearest rank: of 10 frames, p = 0.95 gives ceil(9.5) - 1 = index 9, the slowest.
        double Percentile(double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)] * 1000.0;
        return new FrameTimeSummary(
            FramesPerSecond: TotalSeconds > 0 ? seconds.Count / TotalSeconds : 0,
            MeanMs: TotalSeconds * 1000.0 / seconds.Count,
            P50Ms: Percentile(0.50),
            P95Ms: Percentile(0.95),
            P99Ms: Percentile(0.99),
            MaxMs: sorted[^1] * 1000.0);
    }
}
