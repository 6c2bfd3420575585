/*
 * Relays one signal to another: OnInit subscribes to fired zones, and Activate answers the
 * open-hotel one by dispatching the night's start.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>The open-hotel zone starts the night.</summary>
public sealed class OpenHotelSystem : GameSystem
{
    private NightStartedSignal nightStarted = null!;

    public override void OnInit()
    {
        nightStarted = GameSignals.Get<NightStartedSignal>();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.OpenHotel);
    }

    private void Activate(ZoneType zoneType)
    {
        // Zones of other types arrive through the same signal, so SELL_GHOST, for example, passes
        // without effect here.
        if (zoneType == ZoneType.OPEN_HOTEL) nightStarted.Dispatch();
    }
}
