using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// The account: every change of money and ghosts arrives here as amounts to add. No bounds:
/// whoever spends has checked the balance first.
/// </summary>
public sealed class ResourcesIncomeSystem : GameSystem
{
    public override void OnInit() => GameSignals.Get<ResourcesChangedSignal>().AddListener(Income, ListenerOrder.ResourcesChanged.Account);

    private void Income(int money, int ghost)
    {
        player.Money += money;
        player.Ghosts += ghost;
    }
}
