using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>Binds the night counter to the number of the night being played, or by day of the next one.</summary>
public sealed class NightUISystem : GameSystemWithScreen<NightCounterUIScreen>
{
    public override void OnInit() => game.Shown.Night.Bind(screen.SetNight);
}
