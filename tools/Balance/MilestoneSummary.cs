namespace MoonlightLodge.Balance;

/// <summary>
/// One milestone over a tuning's games. A game that never reached it counts as slower than any
/// that did, so the median and the slowest are null (not reached) once too few or any game missed it.
/// </summary>
internal sealed record MilestoneSummary(string Milestone, double? Median, double? Fastest, double? Slowest, int Reached, int Games)
{
    public static MilestoneSummary Of(Milestone milestone, IReadOnlyList<PlayedGame> games)
    {
        var times = games.Select(milestone.ReachedAt).ToArray();
        var reached = times.OfType<double>().Order().ToArray();
        int n = times.Length;
        // Unreached games sort last, as infinity.
        double? At(int index) => index < reached.Length ? reached[index] : null;
        double? median = n == 0 ? null
            : n % 2 == 1 ? At(n / 2)
            : At(n / 2 - 1) is { } low && At(n / 2) is { } high ? (low + high) / 2 : null;
        return new MilestoneSummary(milestone.Name, median, At(0), n > 0 && reached.Length == n ? At(n - 1) : null, reached.Length, n);
    }
}
