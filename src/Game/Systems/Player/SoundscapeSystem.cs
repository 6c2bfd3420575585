using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The music and the ambience: the day's tune and birdsong, the night's music and wind, crossed
/// over while the light turns at a night's start and end. All four loops play on while the sound
/// is on, the ones out of hearing at no volume, so each day picks its tune up where it was left;
/// they follow the sound switch and the music and ambience volumes at once.
/// </summary>
public sealed class SoundscapeSystem : GameSystem
{
    // The loops, set by the scene.
    internal SoundClip? dayMusic;
    internal SoundClip? nightMusic;
    internal SoundClip? dayAmbience;
    internal SoundClip? nightAmbience;

    // 0 by day, 1 at night, moving between them as the light does.
    private float night;

    public override void OnUpdate()
    {
        float target = run.State == GameStateID.Night ? 1f : 0f;
        float step = Scene.DeltaTime / NightLight.FadeSeconds;
        night = target > night ? MathF.Min(target, night + step) : MathF.Max(target, night - step);

        var settings = Scene.Services.Settings;
        bool on = SoundSetting.IsOn(settings);
        float music = VolumeSettings.Loudness(VolumeSettings.Music.Read(settings));
        float ambience = VolumeSettings.Loudness(VolumeSettings.Ambience.Read(settings));
        Loop(dayMusic, on, music * (1f - night));
        Loop(nightMusic, on, music * night);
        Loop(dayAmbience, on, ambience * (1f - night));
        Loop(nightAmbience, on, ambience * night);
    }

    public override void OnGameEnd()
    {
        Loop(dayMusic, false, 0f);
        Loop(nightMusic, false, 0f);
        Loop(dayAmbience, false, 0f);
        Loop(nightAmbience, false, 0f);
    }

    private void Loop(SoundClip? clip, bool on, float volume)
    {
        if (clip is null) return;
        if (on) Scene.Services.Sound.StartLoop(clip, volume);
        else Scene.Services.Sound.StopLoop(clip);
    }
}
