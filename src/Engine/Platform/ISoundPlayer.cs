namespace MoonlightLodge.Engine;

/// <summary>Plays synthesised clips: one-off effects, and loops that run until they are stopped.</summary>
public interface ISoundPlayer
{
    /// <summary>Plays the clip once at a volume of 0..1; playing it again while it sounds starts it over.</summary>
    void Play(SoundClip clip, float volume = 1f);

    /// <summary>
    /// Plays the clip over and over until <see cref="StopLoop"/>, at a volume of 0..1; a loop
    /// already playing goes on undisturbed, only taking the new volume.
    /// </summary>
    void StartLoop(SoundClip clip, float volume = 1f);

    /// <summary>Stops a loop; nothing happens when it is not playing.</summary>
    void StopLoop(SoundClip clip);
}
