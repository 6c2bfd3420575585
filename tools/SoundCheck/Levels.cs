/*
 * Prints a table of loudness for a recording, one row per window and a last row for the whole.
 * Print cuts the samples into windows, Measure finds linear levels and Db converts them for
 * display.
 */
namespace MoonlightLodge.SoundCheck;

/// <summary>Peak and RMS in dB of full scale, window by window and over the whole recording, and how many samples reached full scale.</summary>
internal static class Levels
{
    public static int Print(Capture capture, double windowSeconds)
    {
        // At least one sample, or the loop below would not move on.
        int window = Math.Max(1, (int)(windowSeconds * capture.Rate));
        var all = capture.Samples;
        Console.WriteLine($"{capture.Seconds:0.0} s at {capture.Rate} Hz");
        Console.WriteLine("  from s   peak dBFS   RMS dBFS");
        for (int start = 0; start < all.Length; start += window)
        {
            // The last window may be shorter than the others and is measured over just the samples
            // it has.
            var (peak, rms) = Measure(all.AsSpan(start, Math.Min(window, all.Length - start)));
            Console.WriteLine($"  {start / (double)capture.Rate,6:0}   {Db(peak),9:0.0}   {Db(rms),8:0.0}");
        }
        var (p, r) = Measure(all);
        // The largest positive 16-bit sample is 32767, which Capture scales to just under 1, so
        // the test starts there.
        int full = all.Count(s => MathF.Abs(s) >= 32767f / 32768f);
        Console.WriteLine($"  all      {Db(p),9:0.0}   {Db(r),8:0.0}   (peak {p:0.000} of full scale, {full} samples at full scale)");
        return 0;
    }

    public static (double Peak, double Rms) Measure(ReadOnlySpan<float> samples)
    {
        double peak = 0, squares = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
            squares += s * (double)s;
        }
        return (peak, samples.IsEmpty ? 0 : Math.Sqrt(squares / samples.Length));
    }

    /// <summary>
    /// Half of full scale, 0.5, gives about -6.0 dB; silence gives negative infinity.
    /// </summary>
    public static double Db(double level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);
}
