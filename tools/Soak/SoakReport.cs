/*
 * Turns a finished SoakResult into the lines printed at the end, and decides whether the soak
 * passed. Program prints SampleLine as each sample is taken, then Lines, and sets its exit code by
 * the same Passed that words the last line. The figures pass through small formatters that share
 * one culture.
 */
using System.Globalization;

namespace MoonlightLodge.Soak;

/// <summary>The lines a soak ends with: what was played, the invariant failures, memory, and the verdict.</summary>
internal static class SoakReport
{
    private const double KiB = 1024;
    private const double MiB = 1024 * KiB;
    private const double GiB = 1024 * MiB;

    /// <summary>
    /// All four conditions must hold. With fewer than two samples the growth is 0, so memory counts
    /// as flat.
    /// </summary>
    public static bool Passed(SoakResult result) =>
        result.StoppedEarly is null && result.FailedFrames == 0 && FlatMemory.Holds(result.Samples) && result.AchievementProblems.Count == 0;

    public static string SampleLine(MemorySample sample, TimeSpan wall) => Format(
        $"night {sample.Night} (hotel {sample.Hotel}): heap {Mib(sample.HeapBytes)}, working set {Mib(sample.WorkingSetBytes)}, wall time {Clock(wall)}");

    public static IEnumerable<string> Lines(SoakResult result)
    {
        // Sixty frames make a game second: 216,000 frames are 3600 seconds, shown as 1.0 game
        // hours.
        double gameSeconds = result.Frames / 60.0;
        yield return Format($"nights {result.Nights}, frames {result.Frames:N0}, game time {Clock(TimeSpan.FromSeconds(gameSeconds))} ({gameSeconds / 3600:0.0} game hours), wall time {Clock(result.Wall)}, {result.Frames / result.Wall.TotalSeconds:N0} steps/s");
        if (result.StoppedEarly is not null) yield return $"stopped early: {result.StoppedEarly}";

        if (result.FailedFrames == 0) yield return "invariant failures: none";
        else
        {
            yield return Format($"invariant failures: {result.FailedFrames:N0} frames; the first:");
            foreach (var failure in result.FirstFailures)
                yield return Format($"  frame {failure.Frame:N0} (night {failure.Night}): {failure.Problem}");
        }

        // Each entry is formatted before the join, so the night is already plain text when it
        // lands in the line below.
        var earned = string.Join(", ", result.Achievements.Select(a => Format($"{a.Name} (night {a.Night})")));
        yield return result.AchievementProblems.Count == 0
            ? Format($"achievements: {result.Achievements.Count} of {result.AchievementCount} earned, each once{(earned.Length > 0 ? ": " + earned : "")}")
            : "achievements: WRONG: " + string.Join("; ", result.AchievementProblems);

        var samples = result.Samples;
        if (samples.Count > 0)
        {
            // The start is the sample FlatMemory compares with, which need not be the first, so
            // the growth shown is the one judged. The middle goes by position: of ten samples it
            // is index 4, the fifth. With one sample all three are the same and the growth is 0.
            var (start, middle, end) = (FlatMemory.Reference(samples), samples[(samples.Count - 1) / 2], samples[^1]);
            string At(MemorySample sample, Func<MemorySample, long> figure) => Format($"night {sample.Night} {Mib(figure(sample))}");
            yield return Format($"managed heap after a full collection: {At(start, s => s.HeapBytes)}, {At(middle, s => s.HeapBytes)}, {At(end, s => s.HeapBytes)}; growth {Signed(FlatMemory.Growth(samples))} (allowed {FlatMemory.MarginBytes / KiB:0} KiB)");
            yield return Format($"working set: {At(start, s => s.WorkingSetBytes)}, {At(middle, s => s.WorkingSetBytes)}, {At(end, s => s.WorkingSetBytes)}; growth {Signed(end.WorkingSetBytes - start.WorkingSetBytes)}");
        }
        // At least 1, so a run without frames does not divide by zero.
        long frames = Math.Max(1, result.Frames);
        // What the bot did not allocate falls to the game and the checks together, since they are
        // not measured apart.
        long game = result.AllocatedBytes - result.AllocatedByTheBotBytes;
        yield return Format($"allocated over the run: {Size(result.AllocatedBytes)}, {result.AllocatedBytes / (double)frames:N0} bytes a frame: the bot {result.AllocatedByTheBotBytes / (double)frames:N0}, the game and the checks {game / (double)frames:N0}");
        yield return FlatMemory.Holds(samples) ? "memory: flat" : "memory: GROWING";
        yield return Passed(result) ? "soak passed" : "soak FAILED";
    }

    private static string Mib(long bytes) => Format($"{bytes / MiB:0.00} MiB");

    private static string Size(long bytes) => bytes >= GiB ? Format($"{bytes / GiB:0.0} GiB") : Mib(bytes);

    /// <summary>
    /// The sign is written by hand before the absolute value, so growth shows a plus: 2048 gives +2
    /// KiB, -2048 gives -2 KiB.
    /// </summary>
    private static string Signed(long bytes) => Format($"{(bytes < 0 ? "-" : "+")}{Math.Abs(bytes) / KiB:N0} KiB");

    /// <summary>
    /// Total hours are used because the Hours part starts again at 24: a day, two hours and five
    /// seconds reads 26:00:05.
    /// </summary>
    private static string Clock(TimeSpan time) => Format($"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}");

    /// <summary>
    /// Taking a FormattableString keeps the numbers unformatted until the invariant culture is
    /// applied, so the report reads alike on every machine.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
