using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// A clink for each coin of the night's takings as it lands on the money counter, the clinks'
/// pitches taken in turn so that coins landing close together ring side by side. Silent while
/// the sound switch is off; played at the effects volume.
/// </summary>
public sealed class CoinSoundSystem : GameSystemWithScreen<ResourcesUIScreen>
{
    /// <summary>The clinks, set by the scene.</summary>
    internal SoundClip[] clinks = [];

    private int next;

    public override void OnInit() => screen.OnCoinLanded += CoinLanded;

    public override void OnGameEnd() => screen.OnCoinLanded -= CoinLanded;

    private void CoinLanded()
    {
        var settings = Scene.Services.Settings;
        if (clinks.Length == 0 || !SoundSetting.IsOn(settings)) return;
        Scene.Services.Sound.Play(clinks[next], VolumeSettings.Loudness(VolumeSettings.Effects.Read(settings)));
        next = (next + 1) % clinks.Length;
    }
}
