/*
 * Feeds long series of made-up frame durations to FrameTimes and compares its summary with exact
 * figures worked out from the sorted series. A second test bounds the number of buckets, so
 * precision cannot be bought with memory that grows with the run.
 */
namespace MoonlightLodge.App.Tests;

public class FrameTimesTests
{
    public static TheoryData<string> Runs => new() { "steady", "with stalls", "spread wide" };

    // Frame durations in seconds as a run could give them; the same seed gives the same run.
    private static float[] Durations(string run)
    {
        // With stalls, one frame in 500 is slow: 400 of 200,000, or 0.2%. That lies beyond the
        // 99th percentile, so the stalls show in the maximum and the mean only.
        var random = new Random(7);
        return Enumerable.Range(0, 200_000).Select(i => run switch
        {
            "steady" => 1 / 60f + (float)random.NextDouble() * 0.0004f,
            "with stalls" => i % 500 == 0 ? 0.25f + (float)random.NextDouble() : 0.004f + (float)random.NextDouble() * 0.003f,
            _ => (float)Math.Pow(10, -5 + 5 * random.NextDouble()),
        }).ToArray();
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_summary_gives_the_percentiles_of_every_frame_kept_within_a_thousandth(string run)
    {
        var durations = Durations(run);
        var times = new FrameTimes();
        foreach (var seconds in durations) times.Add(seconds);

        var sorted = durations.Order().ToArray();
        // Nearest rank: for p = 0.50 and 200,000 frames the rank is 100,000, which is index
        // 99,999.
        double Exact(double p) => sorted[(int)Math.Ceiling(p * sorted.Length) - 1] * 1000.0;
        var summary = times.Summarise();

        Assert.Equal(sorted[^1] * 1000.0, summary.MaxMs);
        Assert.Equal(sorted.Sum(s => (double)s) * 1000.0 / sorted.Length, summary.MeanMs, 6);
        foreach (var (p, got) in new[] { (0.50, summary.P50Ms), (0.95, summary.P95Ms), (0.99, summary.P99Ms) })
            Assert.InRange(got, Exact(p) * 0.999, Exact(p) * 1.001);
    }

    [Fact]
    public void A_long_run_holds_no_more_than_a_thousand_buckets_for_each_doubling_of_its_frame_times()
    {
        var times = new FrameTimes();
        var random = new Random(3);
        // Ten hours of frames from 1 to 128 ms: seven doublings.
        for (int i = 0; i < 2_160_000; i++) times.Add(0.001f * (float)Math.Pow(2, 7 * random.NextDouble()));

        Assert.Equal(2_160_000, times.Count);
        // The limit is 7 × 1024 + 1 = 7169 buckets for over two million frames.
        Assert.InRange(times.BucketCount, 1, 7 * 1024 + 1);
    }
}
