namespace MoonlightLodge.Engine;

/// <summary>Plays nothing and remembers what was asked: for tests, headless runs and a machine without an audio device.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    private readonly HashSet<string> looping = new(StringComparer.Ordinal);

    /// <summary>The names of the clips played once, in order.</summary>
    public List<string> Played { get; } = new();

    /// <summary>The names of the loops playing now.</summary>
    public IReadOnlySet<string> Looping => looping;

    /// <summary>The volume of each clip of <see cref="Played"/>, at the same place.</summary>
    public List<float> PlayedVolumes { get; } = new();

    /// <summary>The volume each loop was last started or kept at, by name.</summary>
    public Dictionary<string, float> LoopVolumes { get; } = new(StringComparer.Ordinal);

    public void Play(SoundClip clip, float volume = 1f)
    {
        Played.Add(clip.Name);
        PlayedVolumes.Add(volume);
    }

    public void StartLoop(SoundClip clip, float volume = 1f)
    {
        looping.Add(clip.Name);
        LoopVolumes[clip.Name] = volume;
    }

    public void StopLoop(SoundClip clip) => looping.Remove(clip.Name);
}
