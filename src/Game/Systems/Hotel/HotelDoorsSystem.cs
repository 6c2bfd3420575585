using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// The entrance doors stand open, and the open-hotel zone is hidden, from the night's start
/// until the last guest has left: so no night starts while guests of the last are still in.
/// </summary>
public sealed class HotelDoorsSystem : GameSystem
{
    public override void OnInit()
    {
        GameSignals.Get<NightStartedSignal>().AddListener(Open, ListenerOrder.NightStarted.OpenDoors);
        GameSignals.Get<VisitorsLeftSignal>().AddListener(Close, ListenerOrder.VisitorsLeft.CloseDoors);
    }

    private void Open() => Activate(true);

    private void Close() => Activate(false);

    private void Activate(bool active)
    {
        var level = game.Level!;
        level.OpenHotelZone.SceneObject.SetActive(!active);
        level.Doors.Play(active ? "Open" : "Close");
    }
}
