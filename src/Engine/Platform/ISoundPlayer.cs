namespace MoonlightLodge.Engine;

/// <summary>Plays synthesised clips: one-off effects, and loops that run until they are stopped.</summary>
public interface ISoundPlayer
{
    /// <summary>Plays the clip once; playing it again while it sounds starts it over.</summary>
    void Play(SoundClip clip);

    /// <summary>Plays the clip over and over until <see cref="StopLoop"/>; a loop already playing goes on undisturbed.</summary>
    void StartLoop(SoundClip clip);

    /// <summary>Stops a loop; nothing happens when it is not playing.</summary>
    void StopLoop(SoundClip clip);
}
