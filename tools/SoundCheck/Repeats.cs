using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;

namespace MoonlightLodge.SoundCheck;

/// <summary>
/// How long each loop plays before it repeats: its length, and how alike it sounds to itself
/// shifted by any shorter time (the mean cosine similarity of its quarter-second frequency frames, 1 for
/// the same sound), so a phrase that came back early would show as a shift with a value near 1.
/// </summary>
internal static class Repeats
{
    public static int Print()
    {
        Console.WriteLine("loop             length s   mixed in s   most alike shift s   similarity there");
        foreach (var clip in (SoundClip[])[GameMusic.Day, GameMusic.Night, GameSounds.DayAmbience, GameSounds.NightAmbience])
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var samples = clip.Samples;
            double mixSeconds = clock.Elapsed.TotalSeconds;
            var signal = new float[samples.Length];
            for (int i = 0; i < samples.Length; i++) signal[i] = samples[i] / 32768f;
            int hop = SoundClip.SampleRate / 4;
            var frames = FrequencyFrames.Of(signal, hop).Select(Normalised).ToArray();
            int n = frames.Length;
            // Shifts of at least four seconds, short of the whole loop (which is the same sound again).
            var (bestShift, bestSimilarity) = (0, double.NegativeInfinity);
            for (int shift = 16; shift <= n - 16; shift++)
            {
                double sum = 0;
                for (int f = 0; f < n; f++) sum += Dot(frames[f], frames[(f + shift) % n]);
                if (sum / n > bestSimilarity) (bestShift, bestSimilarity) = (shift, sum / n);
            }
            Console.WriteLine($"{clip.Name,-16} {samples.Length / (double)SoundClip.SampleRate,8:0.0}   {mixSeconds,10:0.00}   {bestShift * hop / (double)SoundClip.SampleRate,18:0.0}   {bestSimilarity,16:0.000}");
        }
        return 0;
    }

    // Loudness above a floor, as a unit vector, so quiet and loud stretches compare by their colour.
    private static double[] Normalised(double[] db)
    {
        var v = db.Select(x => Math.Max(0, x + 90)).ToArray();
        double length = Math.Sqrt(v.Sum(x => x * x));
        return length > 0 ? v.Select(x => x / length).ToArray() : v;
    }

    private static double Dot(double[] a, double[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += a[i] * b[i];
        return sum;
    }
}
