using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// The account: every change of money and ghosts arrives here as amounts to add. Whoever spends
/// has checked the balance first; what is earned stops at the most play is built for, never wrapping.
/// </summary>
public sealed class ResourcesIncomeSystem : GameSystem
{
    public override void OnInit() => GameSignals.Get<ResourcesChangedSignal>().AddListener(Income, ListenerOrder.ResourcesChanged.Account);

    private void Income(int money, int ghost)
    {
        player.Money = PlayLimits.Add(player.Money, money, PlayLimits.MaxMoney);
        player.Ghosts = PlayLimits.Add(player.Ghosts, ghost, PlayLimits.MaxGhosts);
        game.Shown.Money.Value = player.Money;
        game.Shown.Ghosts.Value = player.Ghosts;
    }
}
