using System.Collections;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// The sell zone sells one captured ghost each time it fires: the player's pack releases it and
/// the money follows a moment later. A sale once begun is not cancelled by leaving the zone.
/// </summary>
public sealed class SellGhostSystem : GameSystem
{
    private const float SellDelaySeconds = 0.4f;

    private ResourcesChangedSignal resourcesChanged = null!;
    private HappenedSignal happened = null!;
    private VibrateSignal vibrate = null!;

    public override void OnInit()
    {
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.SellGhosts);
    }

    private void Activate(ZoneType zoneType)
    {
        if (zoneType == ZoneType.SELL_GHOST) SellGhost();
    }

    private void SellGhost()
    {
        if (player.Ghosts < 1) return;
        game.Player!.GhostReleaser.Play();
        StartRoutine(SellDelay());
    }

    // The count is lowered before the payment is announced, so the counters show both at once.
    private IEnumerator SellDelay()
    {
        yield return new WaitSeconds(SellDelaySeconds);
        player.Ghosts--;
        happened.Dispatch(Happening.GhostSold(config.GhostCost));
        resourcesChanged.Dispatch(config.GhostCost, 0);
        vibrate.Dispatch();
    }
}
