using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>Binds the money and ghost counters to what the screen shows of the player record.</summary>
public sealed class ResourcesUISystem : GameSystemWithScreen<ResourcesUIScreen>
{
    public override void OnInit()
    {
        game.Shown.Money.Bind(screen.ShowMoney);
        game.Shown.Ghosts.Bind(screen.ShowGhosts);
    }
}
