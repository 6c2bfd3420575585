using System.Collections;
using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// Ghosts appear in a room a while after its visitor has arrived there, and in every bought room
/// without one once the visitors have left. Each attempt brings none, one or two, by the tuning's
/// chances; only the first of a pair is announced.
/// </summary>
public sealed class TrySpawnGhostSystem : GameSystem
{
    private VisitorsLeftSignal signalLeft = null!;
    private ReachSignal signalVisitorInBed = null!;
    private GhostSpawnedSignal ghostSpawned = null!;

    // Numbers the ghosts' names for the whole run.
    private int i;

    public override void OnInit()
    {
        ghostSpawned = GameSignals.Get<GhostSpawnedSignal>();
        signalLeft = GameSignals.Get<VisitorsLeftSignal>();
        signalLeft.AddListener(SpawnInEachRoom, ListenerOrder.VisitorsLeft.GhostsInEmptyRooms);
        signalVisitorInBed = GameSignals.Get<ReachSignal>();
        signalVisitorInBed.AddListener(SpawnWithDelay, ListenerOrder.Reach.GhostChance);
    }

    private void SpawnWithDelay(PersonView visitor)
    {
        if (visitor.IsHelper || visitor.DestType != DestType.ROOM) return;
        var roomView = visitor.RoomView!;
        if (game.Rooms[roomView].GhostCount == 0) StartRoutine(SpawnGhostWithDelay(roomView, config.GhostSpawnDelay));
    }

    // The night's end does not stop the wait; a room haunted meanwhile (by the ghosts that come once
    // the visitors have left) has no free place left, and gets none.
    private IEnumerator SpawnGhostWithDelay(RoomView roomView, float delay)
    {
        game.GhostsComing++;
        yield return new WaitSeconds(delay);
        game.GhostsComing--;
        if (game.Rooms[roomView].GhostCount == 0) SpawnRandomGhosts(roomView);
    }

    private void SpawnInEachRoom()
    {
        foreach (var (roomView, room) in game.Rooms)
        {
            if (room.State >= RoomState.LVL1 && room.GhostCount == 0) SpawnRandomGhosts(roomView);
        }
    }

    private void SpawnRandomGhosts(RoomView roomView)
    {
        int n = GetRandomGhostNumber();
        if (n == 0) return;
        SpawnGhost(roomView, roomView.GhostSpawnPoint1, send: true);
        if (n == 2) SpawnGhost(roomView, roomView.GhostSpawnPoint2, send: false);
    }

    private int GetRandomGhostNumber()
    {
        int r = Scene.Services.Random.Range(0, 100);
        return (r < config.OneGhostSpawnChance ? 1 : 0) + (r < config.TwoGhostSpawnChance ? 1 : 0);
    }

    private void SpawnGhost(RoomView roomView, Transform tr, bool send)
    {
        var ghost = GhostPlacement.Place(Scene, config, player, game, roomView, tr);
        ghost.SceneObject.Name = "ghost " + i.ToString(CultureInfo.InvariantCulture);
        i++;
        game.Rooms[roomView].GhostCount++;
        if (send) ghostSpawned.Dispatch(roomView, ghost);
    }
}
