using MoonlightLodge.Engine;

namespace MoonlightLodge.Soak;

/// <summary>Plays nothing and keeps nothing: a long run must not pile up the names of the sounds it would have played.</summary>
internal sealed class Silence : ISoundPlayer
{
    public void Play(SoundClip clip)
    {
    }

    public void StartLoop(SoundClip clip)
    {
    }

    public void StopLoop(SoundClip clip)
    {
    }
}
