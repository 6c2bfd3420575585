using System.Collections;
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// Each night brings one visitor per bought room, a second apart, from the entrance: visitor i
/// is bound for room i.
/// </summary>
public sealed class SpawnVisitorsSystem : GameSystem
{
    private const float SpawnHalfWidth = 2f;
    private static readonly WaitSeconds OneSecond = new(1f);

    /// <summary>The visitor's template, set by the scene.</summary>
    internal Prefab visitorTemplate = null!;

    private NightStartedSignal signalStart = null!;
    private VisitorSpawnedSignal visitorSpawned = null!;

    public override void OnInit()
    {
        visitorSpawned = GameSignals.Get<VisitorSpawnedSignal>();
        signalStart = GameSignals.Get<NightStartedSignal>();
        signalStart.AddListener(SpawnVisitors, ListenerOrder.NightStarted.SpawnVisitors);
    }

    private void SpawnVisitors() => StartRoutine(Spawn());

    // The bought count is read again before every visitor. The night's end does not stop the
    // arrivals: the night is expected to last longer than they take.
    private IEnumerator Spawn()
    {
        var level = game.Level!;
        var position = level.VisitorsSpawnPoint.Position;
        for (int i = 0; i < player.BoughtCount; i++)
        {
            position.X = Scene.Services.Random.Range(-SpawnHalfWidth, SpawnHalfWidth);
            var room = level.RoomViews[i];
            var visitor = Scene.Instantiate(visitorTemplate, position, Quaternion.Identity).GetComponent<PersonView>()!;
            visitor.Agent.SetDestination(room.VisitorTarget.Position);
            visitor.RoomView = room;
            game.Visitors.Add(visitor);
            visitorSpawned.Dispatch(visitor);
            yield return OneSecond;
        }
    }
}
