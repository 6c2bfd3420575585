namespace MoonlightLodge.Engine;

/// <summary>Plays nothing and remembers what was asked: for tests, headless runs and a machine without an audio device.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    private readonly HashSet<string> looping = new(StringComparer.Ordinal);

    /// <summary>The names of the clips played once, in order.</summary>
    public List<string> Played { get; } = new();

    /// <summary>The names of the loops playing now.</summary>
    public IReadOnlySet<string> Looping => looping;

    public void Play(SoundClip clip) => Played.Add(clip.Name);

    public void StartLoop(SoundClip clip) => looping.Add(clip.Name);

    public void StopLoop(SoundClip clip) => looping.Remove(clip.Name);
}
