using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// A visitor arriving in its room lies down, or stands frightened if a ghost is there; a ghost
/// appearing frightens the room's resting visitor, and the room's last ghost caught at night
/// puts it back to bed.
/// </summary>
public sealed class VisitorBedSystem : GameSystem
{
    private ReachSignal reachSignal = null!;
    private GhostSpawnedSignal signalSpawned = null!;
    private GhostDestroyedSignal signalGhostDestroyed = null!;

    public override void OnInit()
    {
        reachSignal = GameSignals.Get<ReachSignal>();
        reachSignal.AddListener(VisitorEnter, ListenerOrder.Reach.VisitorInBed);
        signalSpawned = GameSignals.Get<GhostSpawnedSignal>();
        signalSpawned.AddListener(GhostSpawned, ListenerOrder.GhostSpawned.VisitorScared);
        signalGhostDestroyed = GameSignals.Get<GhostDestroyedSignal>();
        signalGhostDestroyed.AddListener(GhostDestroyed, ListenerOrder.GhostDestroyed.VisitorSleeps);
    }

    private void VisitorEnter(PersonView visitor)
    {
        if (visitor.IsHelper || visitor.DestType != DestType.ROOM) return;
        if (game.NonIncomeRooms.Contains(visitor.RoomView!)) visitor.Fear();
        else visitor.LayToBed();
    }

    // A visitor still on its way is left alone: it is frightened when it arrives.
    private void GhostSpawned(RoomView roomView, GhostView ghostView) => RoomGuests.RestingIn(game, roomView)?.Fear();

    // Which rooms earn is the income's to say, and it has said so already; the guest only lies down again.
    private void GhostDestroyed(RoomView roomView)
    {
        if (game.Rooms[roomView].GhostCount != 0 || run.State != GameStateID.Night) return;
        RoomGuests.RestingIn(game, roomView)?.LayToBed();
    }
}
