namespace MoonlightLodge.Engine;

/// <summary>Mixes tones into 16-bit samples.</summary>
internal static class SoundSynth
{
    // Headroom below full scale, so that overlapping tones are rarely clipped.
    private const float Headroom = 0.9f;

    private const float DcBlock = 0.995f;

    /// <summary>Throws for a tone that starts before 0 s or does not last a finite time above 0 s.</summary>
    public static void Check(ReadOnlySpan<Tone> tones)
    {
        foreach (var tone in tones)
        {
            if (!(tone.Start >= 0f) || !(tone.Duration > 0f) || !float.IsFinite(tone.End))
                throw new ArgumentException($"A tone starts at 0 s or later and lasts a finite time above 0 s, not {tone.Start} s for {tone.Duration} s.");
        }
    }

    /// <summary>Mixes tones that have passed <see cref="Check"/>.</summary>
    public static short[] Render(ReadOnlySpan<Tone> tones, int sampleRate)
    {
        float length = 0f;
        foreach (var tone in tones) length = MathF.Max(length, tone.End);

        var mix = new float[(int)MathF.Ceiling(length * sampleRate)];
        for (int i = 0; i < tones.Length; i++) Add(mix, tones[i], sampleRate, seed: (uint)(i + 1) * 2654435761u);

        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)(Math.Clamp(mix[i], -1f, 1f) * Headroom * short.MaxValue);
        return samples;
    }

    private static void Add(float[] mix, in Tone tone, int sampleRate, uint seed)
    {
        int first = (int)(tone.Start * sampleRate);
        int count = Math.Min(mix.Length - first, (int)MathF.Round(tone.Duration * sampleRate));
        double phase = 0.0;
        float filtered = 0f, lastFiltered = 0f, blocked = 0f;
        uint noise = seed | 1u;
        for (int n = 0; n < count; n++)
        {
            float t = n / (float)sampleRate;
            float hz = tone.FromHz + (tone.ToHz - tone.FromHz) * (t / tone.Duration);
            float value;
            if (tone.Wave == Waveform.Noise)
            {
                // A one-pole low-pass with its corner at the tone's frequency softens the hiss.
                float white = NextNoise(ref noise);
                float alpha = 1f - MathF.Exp(-MathF.Tau * hz / sampleRate);
                filtered += alpha * (white - filtered);
                // The low-pass lets the hiss wander off zero; a DC blocker (corner near 20 Hz) brings it back.
                blocked = filtered - lastFiltered + DcBlock * blocked;
                lastFiltered = filtered;
                value = blocked;
            }
            else
            {
                value = Oscillate(tone.Wave, (float)phase);
                phase += hz / sampleRate;
                phase -= Math.Floor(phase);
            }
            mix[first + n] += value * tone.Volume * Envelope(tone, t);
        }
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        _ => MathF.Sin(MathF.Tau * phase),
    };

    private static float Envelope(in Tone tone, float t)
    {
        float gain = 1f;
        if (tone.Attack > 0f && t < tone.Attack) gain = t / tone.Attack;
        float left = tone.Duration - t;
        if (tone.Release > 0f && left < tone.Release) gain = MathF.Min(gain, left / tone.Release);
        if (tone.Decay > 0f) gain *= MathF.Exp(-t / tone.Decay);
        if (tone.TremoloDepth > 0f)
            gain *= 1f - tone.TremoloDepth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * tone.TremoloHz * t));
        return gain;
    }

    // Xorshift: the same hiss in every run, without a random source.
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
