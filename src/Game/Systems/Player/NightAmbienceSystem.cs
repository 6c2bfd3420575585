using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>A soft ambience loops while the night runs and the sound is on; it follows the sound switch and the ambience volume at once.</summary>
public sealed class NightAmbienceSystem : GameSystem
{
    /// <summary>The loop, set by the scene.</summary>
    internal SoundClip? ambience;

    public override void OnUpdate()
    {
        if (ambience is null) return;
        var settings = Scene.Services.Settings;
        if (SoundSetting.IsOn(settings)) Scene.Services.Sound.StartLoop(ambience, VolumeSettings.Loudness(VolumeSettings.Ambience.Read(settings)));
        else Scene.Services.Sound.StopLoop(ambience);
    }

    public override void OnStateExit()
    {
        if (ambience is not null) Scene.Services.Sound.StopLoop(ambience);
    }
}
