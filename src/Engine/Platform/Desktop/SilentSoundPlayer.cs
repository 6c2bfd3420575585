namespace MoonlightLodge.Engine;

/// <summary>
/// Plays nothing and keeps nothing: the sound of a run with no audio device. A long headless run
/// must not pile up the names of the sounds it would have played, as the tests' recording does.
/// </summary>
public sealed class SilentSoundPlayer : ISoundPlayer
{
    public void Play(SoundClip clip, float volume = 1f)
    {
    }

    public void StartLoop(SoundClip clip, float volume = 1f)
    {
    }

    public void StopLoop(SoundClip clip)
    {
    }
}
