using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// Writes a long piece of music as tones: phrases of chords in an order of its own, shuffled by a
/// fixed seed, so a listener hears minutes of music before it comes round again, and every run
/// hears the same piece. It has its own numbers: the game's random source is never touched.
/// </summary>
internal sealed class Score(float beatSeconds, int beatsPerBar, uint seed)
{
    private readonly List<Tone> tones = new();
    private uint state = seed | 1u;

    public float BeatSeconds { get; } = beatSeconds;
    public float BarSeconds => BeatSeconds * beatsPerBar;

    /// <summary>Where the next phrase starts, in seconds.</summary>
    public float Length { get; private set; }

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// The phrases' indices in play order: every phrase once per round, shuffled, rounds one after
    /// another, never the same phrase twice running.
    /// </summary>
    public int[] Order(int phrases, int rounds)
    {
        var order = new List<int>(phrases * rounds);
        var round = new int[phrases];
        for (int r = 0; r < rounds; r++)
        {
            for (int i = 0; i < phrases; i++) round[i] = i;
            for (int i = phrases - 1; i > 0; i--)
            {
                int j = Next(i + 1);
                (round[i], round[j]) = (round[j], round[i]);
            }
            // The round's first phrase must differ from the last one played, and round the loop, from the very first.
            if (order.Count > 0 && round[0] == order[^1]) (round[0], round[^1]) = (round[^1], round[0]);
            if (r == rounds - 1 && round[^1] == order[0]) (round[^1], round[^2]) = (round[^2], round[^1]);
            order.AddRange(round);
        }
        return order.ToArray();
    }

    /// <summary>A whole number below <paramref name="bound"/>, from the score's own sequence.</summary>
    public int Next(int bound)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)(state % (uint)bound);
    }

    /// <summary>A tone at a beat of the phrase being written.</summary>
    public void Add(float beat, Tone tone) => tones.Add(tone with { Start = Length + beat * BeatSeconds });

    /// <summary>Closes the phrase being written after this many bars.</summary>
    public void EndPhrase(int bars) => Length += bars * BarSeconds;

    /// <summary>The piece, every tone cut to end with it so the loop closes where the last phrase ends.</summary>
    public SoundClip ToClip(string name)
    {
        var fitted = new Tone[tones.Count + 1];
        for (int i = 0; i < tones.Count; i++)
        {
            var tone = tones[i];
            float room = Length - tone.Start;
            fitted[i] = tone.End <= Length ? tone : tone with { Duration = room, Release = MathF.Min(tone.Release, room) };
        }
        // A silent last tone holds the clip to its full length, whatever the last phrase leaves out.
        fitted[^1] = new Tone(Waveform.Sine, Length - 0.01f, 0.01f, 0f, 0f, 0f);
        return new SoundClip(name, fitted);
    }
}
