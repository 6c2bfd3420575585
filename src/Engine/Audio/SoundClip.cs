namespace MoonlightLodge.Engine;

/// <summary>
/// A short sound made in code: its tones are mixed into 16-bit mono samples when the clip is
/// created, so nothing is read from files and every run sounds the same. Players tell clips
/// apart by reference.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 22050;

    private readonly short[] samples;

    public SoundClip(string name, params ReadOnlySpan<Tone> tones)
    {
        if (tones.IsEmpty) throw new ArgumentException($"The sound \"{name}\" needs at least one tone.", nameof(tones));
        Name = name;
        samples = SoundSynth.Render(tones, SampleRate);
    }

    public string Name { get; }

    public ReadOnlySpan<short> Samples => samples;
}
