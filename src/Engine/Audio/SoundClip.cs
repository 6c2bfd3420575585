namespace MoonlightLodge.Engine;

/// <summary>
/// A short sound made in code: its tones are mixed into 16-bit mono samples the first time they
/// are asked for, so nothing is read from files, every run sounds the same, and a run that plays
/// no sound (headless, or without an audio device) never spends its start mixing them. Players
/// tell clips apart by reference.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 22050;

    private readonly Tone[] tones;
    private short[]? samples;

    public SoundClip(string name, params ReadOnlySpan<Tone> tones)
    {
        if (tones.IsEmpty) throw new ArgumentException($"The sound \"{name}\" needs at least one tone.", nameof(tones));
        Name = name;
        SoundSynth.Check(tones);
        this.tones = tones.ToArray();
    }

    public string Name { get; }

    public ReadOnlySpan<short> Samples => samples ??= SoundSynth.Render(tones, SampleRate);
}
