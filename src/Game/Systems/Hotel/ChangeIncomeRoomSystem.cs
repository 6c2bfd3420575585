using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Night;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// Which rooms earn: a room whose guest has arrived, while no ghost is in it. A ghost suspends
/// the earning; the last ghost gone resumes it, but only during the night and with the guest in.
/// </summary>
public sealed class ChangeIncomeRoomSystem : GameSystem
{
    public override void OnInit()
    {
        GameSignals.Get<ReachSignal>().AddListener(VisitorEnter, ListenerOrder.Reach.RoomEarns);
        GameSignals.Get<GhostSpawnedSignal>().AddListener(GhostSpawned, ListenerOrder.GhostSpawned.RoomHaunted);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyed, ListenerOrder.GhostDestroyed.RoomEarns);
    }

    private void VisitorEnter(PersonView visitor)
    {
        if (visitor.IsHelper || visitor.DestType != DestType.ROOM) return;
        var room = visitor.RoomView!;
        room.ToggleCounter(true);
        if (!game.NonIncomeRooms.Contains(room)) game.IncomeRooms.Add(room);
    }

    private void GhostSpawned(RoomView room, GhostView ghost)
    {
        game.IncomeRooms.Remove(room);
        game.NonIncomeRooms.Add(room);
    }

    private void GhostDestroyed(RoomView room)
    {
        if (game.Rooms[room].GhostCount != 0) return;
        room.StopGlow();
        game.NonIncomeRooms.Remove(room);
        // A room earns while its guest sleeps in it: one cleared before its guest has come waits for the arrival.
        bool guestIn = RoomGuests.RestingIn(game, room) is not null;
        if (run.State == GameStateID.Night && guestIn) game.IncomeRooms.Add(room);
    }
}
