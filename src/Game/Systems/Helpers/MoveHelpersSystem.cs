using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Helpers;

/// <summary>
/// Where helpers walk: idle ones run to rooms with ghosts, rooms nobody is in first; a cleared
/// room sends its helpers back to their zone; when the hired nights are used up they all leave
/// by the spawn point. While no nights are left, ghosts move nobody.
/// </summary>
public sealed class MoveHelpersSystem : GameSystem
{
    private const float TargetSpread = 1.2f;
    private const float MinStoppingDistance = 0.3f;
    private const float MaxStoppingDistance = 1f;
    private const float ExitStoppingDistance = 1.1f;

    private readonly List<RoomView> sortedRooms = new();

    public override void OnInit()
    {
        GameSignals.Get<HelperSpawnedSignal>().AddListener(HelperSpawnedHandle, ListenerOrder.HelperSpawned.HelpersMove);
        GameSignals.Get<GhostSpawnedSignal>().AddListener(GhostSpawnedHandle, ListenerOrder.GhostSpawned.HelpersMove);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyedHandle, ListenerOrder.GhostDestroyed.HelpersMove);
        GameSignals.Get<NightFinishedSignal>().AddListener(MoveHelpersToExit, ListenerOrder.NightFinished.HelpersLeave);
        sortedRooms.EnsureCapacity(game.Level!.RoomViews.Length);
    }

    // With no ghost about, the whole group, the newcomer included, waits at the zone.
    private void HelperSpawnedHandle()
    {
        if (game.NonIncomeRooms.Count > 0)
        {
            MoveNonBusyHelpers();
            return;
        }
        foreach (var helper in game.Helpers) SendToZone(helper);
    }

    private void GhostSpawnedHandle(RoomView roomView, GhostView ghostView)
    {
        if (player.HelperNightsLeft > 0) MoveNonBusyHelpers();
    }

    // The released helpers keep the cleared room as theirs, and may go straight on to another.
    private void GhostDestroyedHandle(RoomView roomView)
    {
        if (player.HelperNightsLeft <= 0) return;
        if (!game.NonIncomeRooms.Contains(roomView))
        {
            foreach (var helper in game.Helpers)
            {
                if (helper.RoomView == roomView) SendToZone(helper);
            }
        }
        MoveNonBusyHelpers();
    }

    // Counted down at every night's end, hired or not, so it can go below zero (held at one step a night, never wrapping).
    private void MoveHelpersToExit()
    {
        player.HelperNightsLeft = Math.Max(player.HelperNightsLeft - 1, -PlayLimits.MaxNightNumber);
        if (player.HelperNightsLeft > 0) return;
        var exit = game.Level!.HelpersSpawnPoint.Position;
        foreach (var helper in game.Helpers)
        {
            helper.DestType = DestType.EXIT;
            helper.IsMoving = true;
            helper.Agent.StoppingDistance = ExitStoppingDistance;
            helper.Agent.SetDestination(exit);
            helper.WalkAnim();
        }
    }

    // Each room gets one idle helper in turn; the last room of the list takes all that are left over.
    private void MoveNonBusyHelpers()
    {
        GetSortedRooms();
        if (sortedRooms.Count == 0) return;
        var random = Scene.Services.Random;
        foreach (var helper in game.Helpers)
        {
            if (helper.DestType != DestType.BUY_ZONE) continue;
            var head = sortedRooms[0];
            helper.DestType = DestType.ROOM;
            helper.IsMoving = true;
            var target = head.HelperTarget.Position;
            target.Z += random.Range(-TargetSpread, TargetSpread);
            helper.Agent.SetDestination(target);
            helper.Agent.StoppingDistance = random.Range(MinStoppingDistance, MaxStoppingDistance);
            helper.RoomView = head;
            helper.Run();
            if (sortedRooms.Count > 1) sortedRooms.RemoveAt(0);
        }
    }

    // Rooms nobody is in go to the front, so they come first in reverse order; occupied rooms follow in order.
    private void GetSortedRooms()
    {
        sortedRooms.Clear();
        foreach (var room in game.NonIncomeRooms)
        {
            if (game.DamagersRooms.ContainsValue(room)) sortedRooms.Add(room);
            else sortedRooms.Insert(0, room);
        }
    }

    // The stopping distance is the one the helper already has.
    private void SendToZone(PersonView helper)
    {
        helper.DestType = DestType.BUY_ZONE;
        helper.IsMoving = true;
        helper.Agent.SetDestination(game.Level!.BuyHelpersZone.Transform.Position);
        helper.WalkAnim();
    }
}
