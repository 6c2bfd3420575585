namespace MoonlightLodge.SoundCheck;

/// <summary>Short-time frequency frames of a mono signal: Hann-windowed frames through a radix-2 FFT, as decibels.</summary>
internal static class FrequencyFrames
{
    public const int FrameSize = 1024;

    /// <summary>The frequencies in dB of full scale of each frame starting every <paramref name="hop"/> samples; frames by bins up to half the rate.</summary>
    public static double[][] Of(ReadOnlySpan<float> signal, int hop)
    {
        int frames = Math.Max(0, (signal.Length - FrameSize) / hop + 1);
        var result = new double[frames][];
        var re = new double[FrameSize];
        var im = new double[FrameSize];
        for (int f = 0; f < frames; f++)
        {
            for (int i = 0; i < FrameSize; i++)
            {
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FrameSize - 1));
                re[i] = signal[f * hop + i] * hann;
                im[i] = 0;
            }
            Fft(re, im);
            var bins = new double[FrameSize / 2];
            for (int k = 0; k < bins.Length; k++)
            {
                // A full-scale sine gives about a quarter of the frame size through the Hann window.
                double magnitude = Math.Sqrt(re[k] * re[k] + im[k] * im[k]) / (FrameSize / 4.0);
                bins[k] = 20 * Math.Log10(magnitude + 1e-9);
            }
            result[f] = bins;
        }
        return result;
    }

    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int start = 0; start < n; start += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = start + k, b = a + length / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
            }
        }
    }
}
