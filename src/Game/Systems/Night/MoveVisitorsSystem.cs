using System.Collections;
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>A new visitor walks to its room; at the night's end every visitor gets up and walks out by the entrance.</summary>
public sealed class MoveVisitorsSystem : GameSystem
{
    private const float BedStoppingDistance = 0.01f;
    private const float ExitStoppingDistance = 1.1f;
    private const float ExitHalfWidth = 2f;

    private VisitorSpawnedSignal signalSpawned = null!;
    private NightFinishedSignal signalFinish = null!;
    private VisitorsLeftSignal signalLeft = null!;

    public override void OnInit()
    {
        signalSpawned = GameSignals.Get<VisitorSpawnedSignal>();
        signalSpawned.AddListener(MoveVisitorToBed, ListenerOrder.VisitorSpawned.WalkToBed);
        signalFinish = GameSignals.Get<NightFinishedSignal>();
        signalFinish.AddListener(MoveVisitorsToExit, ListenerOrder.NightFinished.VisitorsLeave);
        signalLeft = GameSignals.Get<VisitorsLeftSignal>();
    }

    // The destination was set when the visitor was created.
    private void MoveVisitorToBed(PersonView visitor)
    {
        visitor.DestType = DestType.ROOM;
        visitor.IsMoving = true;
        visitor.Agent.StoppingDistance = BedStoppingDistance;
        visitor.WalkAnim();
    }

    private void MoveVisitorsToExit()
    {
        // Only a leaving guest says the hotel is empty: a night without guests would keep its doors
        // open and the open-hotel zone hidden for good.
        if (game.Visitors.Count == 0)
        {
            signalLeft.Dispatch();
            return;
        }
        foreach (var visitor in game.Visitors)
        {
            var exit = game.Level!.VisitorsSpawnPoint.Position;
            exit.X = Scene.Services.Random.Range(-ExitHalfWidth, ExitHalfWidth);
            StartRoutine(WaitMove(visitor, exit));
        }
    }

    // A visitor in bed has its agent off until it has got up, so the way out waits for that.
    private IEnumerator WaitMove(PersonView visitor, Vector3 pos)
    {
        visitor.Walk();
        yield return new WaitUntil(() => visitor.IsStanding);
        visitor.Agent.SetDestination(pos);
        visitor.Agent.StoppingDistance = ExitStoppingDistance;
        visitor.DestType = DestType.EXIT;
        visitor.IsMoving = true;
    }
}
