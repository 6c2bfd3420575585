using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>Shows the money and ghosts of the player record, refreshed after everything that changes them.</summary>
public sealed class ResourcesUISystem : GameSystemWithScreen<ResourcesUIScreen>
{
    public override void OnInit()
    {
        GameSignals.Get<NightFinishedSignal>().AddListener(UpdateUI, ListenerOrder.NightFinished.ResourcesPanel);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyed, ListenerOrder.GhostDestroyed.ResourcesPanel);
        GameSignals.Get<ResourcesChangedSignal>().AddListener(ResourcesChanged, ListenerOrder.ResourcesChanged.ResourcesPanel);
        UpdateUI();
    }

    private void GhostDestroyed(RoomView room) => UpdateUI();

    private void ResourcesChanged(int money, int ghosts) => UpdateUI();

    private void UpdateUI() => screen.UpdateUI(player.Money, player.Ghosts);
}
