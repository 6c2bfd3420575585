using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// The music, written in code: a light day tune in F major and a slow, low night piece in D
/// minor. Each plays its chord phrases in a shuffled order with a new melody every time, over
/// three minutes before it comes round again. Both are rendered only when first played.
/// </summary>
internal static class GameMusic
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    // Chords as the scale degree of their root, four bars a phrase.
    private static readonly int[][] DayPhrases =
    [
        [0, 5, 3, 4], [0, 3, 5, 4], [5, 3, 0, 4], [3, 0, 1, 4],
        [0, 2, 3, 0], [1, 4, 0, 5], [3, 4, 2, 5], [0, 4, 5, 3],
    ];

    private static readonly int[][] NightPhrases =
    [
        [0, 5, 2, 6], [0, 3, 5, 4], [5, 6, 0, 0], [0, 6, 5, 6], [3, 0, 5, 4], [0, 2, 3, 0],
    ];

    // Where the melody's notes fall in a bar of eight eighths.
    private static readonly int[][] DayRhythms =
    [
        [0, 2, 4, 6], [0, 3, 4, 6], [0, 2, 3, 4], [0, 4, 6], [0, 2, 4], [1, 2, 4, 6], [0, 6], [0, 1, 2, 4],
    ];

    public static readonly SoundClip Day = WriteDay();
    public static readonly SoundClip Night = WriteNight();

    private static int Note(int tonic, int[] scale, int degree) =>
        tonic + 12 * (int)Math.Floor(degree / 7.0) + scale[((degree % 7) + 7) % 7];

    private static SoundClip WriteDay()
    {
        const int Tonic = 53; // F3
        var score = new Score(beatSeconds: 0.75f, beatsPerBar: 4, seed: 0x5EED_DA71u);
        int melody = 9;
        int phraseNumber = 0;
        foreach (int phrase in score.Order(DayPhrases.Length, rounds: 2))
        {
            var chords = DayPhrases[phrase];
            bool shaker = phraseNumber++ % 2 == 1;
            for (int bar = 0; bar < chords.Length; bar++)
            {
                int chord = chords[bar];
                float at = bar * 4f;
                foreach (int step in (ReadOnlySpan<int>)[7, 9, 11])
                {
                    float hz = Score.Hz(Note(Tonic, Major, chord + step));
                    score.Add(at, new Tone(Waveform.Triangle, 0f, score.BarSeconds + 0.5f, hz, hz, 0.022f) { Attack = 0.5f, Release = 0.9f });
                }
                float root = Score.Hz(Note(Tonic - 12, Major, chord));
                foreach (float beat in (ReadOnlySpan<float>)[0f, 2f])
                {
                    score.Add(at + beat, new Tone(Waveform.Sine, 0f, 1.4f, root, root, 0.11f) { Attack = 0.01f, Release = 0.3f, Decay = 0.9f });
                    score.Add(at + beat, new Tone(Waveform.Sine, 0f, 1.4f, root * 2f, root * 2f, 0.035f) { Attack = 0.01f, Release = 0.3f, Decay = 0.5f });
                }
                if (shaker)
                    for (int eighth = 1; eighth < 8; eighth += 2)
                        score.Add(at + eighth / 2f, new Tone(Waveform.Noise, 0f, 0.05f, 7000f, 7000f, 0.05f) { Attack = 0.005f, Release = 0.04f });

                bool last = bar == chords.Length - 1;
                var rhythm = last ? (ReadOnlySpan<int>)[0, 2] : DayRhythms[score.Next(DayRhythms.Length)];
                foreach (int eighth in rhythm)
                {
                    melody = NextMelodyNote(score, melody, chord, strong: eighth % 4 == 0, low: 7, high: 15);
                    float hz = Score.Hz(Note(Tonic, Major, melody));
                    float length = last && eighth == 2 ? 2.2f : 1.1f;
                    score.Add(at + eighth / 2f, new Tone(Waveform.Sine, 0f, length, hz, hz, 0.055f) { Attack = 0.008f, Release = 0.2f, Decay = 0.5f });
                    score.Add(at + eighth / 2f, new Tone(Waveform.Sine, 0f, length * 0.5f, hz * 2f, hz * 2f, 0.012f) { Attack = 0.008f, Release = 0.1f, Decay = 0.2f });
                }
            }
            score.EndPhrase(chords.Length);
        }
        return score.ToClip("day-music");
    }

    private static SoundClip WriteNight()
    {
        const int Tonic = 50; // D3
        var score = new Score(beatSeconds: 1f, beatsPerBar: 4, seed: 0x5EED_4167u);
        int melody = 9;
        foreach (int phrase in score.Order(NightPhrases.Length, rounds: 2))
        {
            var chords = NightPhrases[phrase];
            float phraseSeconds = chords.Length * score.BarSeconds;
            // A low drone on the tonic and its fifth, swelling twice a phrase, overlapping the next one's.
            foreach (var (midi, volume) in (ReadOnlySpan<(int, float)>)[(Tonic - 12, 0.05f), (Tonic - 5, 0.025f)])
            {
                float hz = Score.Hz(midi);
                score.Add(0f, new Tone(Waveform.Sine, 0f, phraseSeconds + 2f, hz, hz, volume)
                    { Attack = 2f, Release = 2f, TremoloHz = 2f / phraseSeconds, TremoloDepth = 0.3f });
            }
            for (int bar = 0; bar < chords.Length; bar++)
            {
                int chord = chords[bar];
                float at = bar * 4f;
                foreach (int step in (ReadOnlySpan<int>)[7, 9, 11])
                {
                    float hz = Score.Hz(Note(Tonic, Minor, chord + step));
                    score.Add(at, new Tone(Waveform.Sine, 0f, score.BarSeconds + 1.5f, hz, hz, 0.03f)
                        { Attack = 1.5f, Release = 2f, TremoloHz = 0.25f, TremoloDepth = 0.25f });
                }
                // A few bell notes a bar, each answered softly a beat later, as if from down the corridor.
                int notes = 1 + score.Next(3);
                for (int n = 0; n < notes; n++)
                {
                    float beat = at + n * (4f / notes) + (n > 0 && score.Next(2) == 1 ? 0.5f : 0f);
                    melody = NextMelodyNote(score, melody, chord, strong: n == 0, low: 7, high: 13);
                    float hz = Score.Hz(Note(Tonic + 12, Minor, melody));
                    foreach (var (delay, volume) in (ReadOnlySpan<(float, float)>)[(0f, 0.045f), (0.75f, 0.016f)])
                    {
                        score.Add(beat + delay, new Tone(Waveform.Sine, 0f, 3.5f, hz, hz, volume) { Attack = 0.01f, Release = 0.6f, Decay = 1.4f });
                        score.Add(beat + delay, new Tone(Waveform.Sine, 0f, 1.5f, hz * 2f, hz * 2f, volume * 0.2f) { Attack = 0.01f, Release = 0.3f, Decay = 0.5f });
                    }
                }
            }
            score.EndPhrase(chords.Length);
        }
        return score.ToClip("night-music");
    }

    // A step or a small leap from the last note; a strong beat lands on a tone of the chord.
    private static int NextMelodyNote(Score score, int from, int chord, bool strong, int low, int high)
    {
        int next = from + score.Next(5) - 2;
        if (strong)
        {
            int best = next;
            for (int d = 0; d < 7; d++)
            {
                if (IsChordTone(next - d, chord)) { best = next - d; break; }
                if (IsChordTone(next + d, chord)) { best = next + d; break; }
            }
            next = best;
        }
        while (next < low) next += 2;
        while (next > high) next -= 2;
        return next;
    }

    private static bool IsChordTone(int degree, int chord) => ((degree - chord) % 7 + 7) % 7 is 0 or 2 or 4;
}
