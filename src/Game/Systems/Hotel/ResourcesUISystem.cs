using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>Binds the money and ghost counters to what the screen shows of the player record, and shows the seasons' stars.</summary>
public sealed class ResourcesUISystem : GameSystemWithScreen<ResourcesUIScreen>
{
    public override void OnInit()
    {
        game.Shown.Money.Bind(screen.ShowMoney);
        game.Shown.Ghosts.Bind(screen.ShowGhosts);
        screen.ShowStars(player.Stars, SeasonReward.IncomePercent(player.Stars, config.Seasons));
    }
}
