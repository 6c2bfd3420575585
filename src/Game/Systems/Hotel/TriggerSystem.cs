using System.Collections;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// Everything the trigger volumes mean: a zone the player steps into fills its ring and fires;
/// the player and helpers entering a room are registered as that room's damagers (the player's
/// camera turns to look into it); room doors open and close as people pass.
/// </summary>
public sealed class TriggerSystem : GameSystem
{
    // Tag names, set by the scene.
    internal string zone = "";
    internal string room = "";
    internal string damager = "";
    internal string playerTag = "";
    internal string door = "";

    private Routine? triggeredZoneRoutine;
    private HelperSpawnedSignal signalHelperSpawned = null!;
    private VisitorSpawnedSignal signalVisitorSpawned = null!;
    private ZoneActivatedSignal zoneActivated = null!;
    private RoomEnterSignal roomEnter = null!;

    public override void OnInit()
    {
        zoneActivated = GameSignals.Get<ZoneActivatedSignal>();
        roomEnter = GameSignals.Get<RoomEnterSignal>();

        var listener = ListenerOf(game.Player!);
        listener.TriggerEnterEvent += TriggerPlayer;
        listener.TriggerEnterEvent += OnDoorTriggerEnter;
        listener.TriggetExitEvent += TriggerExit;
        listener.TriggetExitEvent += OnDoorTriggerExit;

        signalHelperSpawned = GameSignals.Get<HelperSpawnedSignal>();
        signalHelperSpawned.AddListener(SubscribeHelpers, ListenerOrder.HelperSpawned.Triggers);
        signalVisitorSpawned = GameSignals.Get<VisitorSpawnedSignal>();
        signalVisitorSpawned.AddListener(SubOnDoors, ListenerOrder.VisitorSpawned.Doors);
    }

    private void TriggerPlayer(SceneObject sender, SceneObject other)
    {
        if (other.CompareTag(zone))
        {
            // A zone shown under the player (the hiring ring back while they still stand where it
            // was) waits for them to step off and on again: standing still buys nothing.
            var zoneView = other.GetComponent<ZoneView>()!;
            game.Player!.StandIn(zoneView);
            if (!zoneView.JustShown) triggeredZoneRoutine = StartRoutine(ActivateZone(zoneView));
        }
        else if (other.CompareTag(room) && sender.CompareTag(playerTag))
        {
            SwitchCamera(sender, other);
            AddDamager(sender, other);
        }
    }

    private void TriggerExit(SceneObject sender, SceneObject other)
    {
        if (other.CompareTag(zone))
        {
            StopRoutine(triggeredZoneRoutine);
            game.Player!.StandIn(null);
            game.TriggeredZone?.SetFill(0f);
            triggeredZoneRoutine = null;
            game.TriggeredZone = null;
        }
        else if (other.CompareTag(room) && sender.CompareTag(playerTag))
        {
            game.CameraSwitcherView!.SwitchToCenter();
            RemoveDamager(sender);
        }
    }

    private void OnDoorTriggerEnter(SceneObject sender, SceneObject other)
    {
        if (other.CompareTag(door)) other.GetComponent<RoomDoor>()!.Open();
    }

    // Closes on the first person out, even with another still in the doorway.
    private void OnDoorTriggerExit(SceneObject sender, SceneObject other)
    {
        if (other.CompareTag(door)) other.GetComponent<RoomDoor>()!.Close();
    }

    private void TriggerHelper(SceneObject sender, SceneObject other)
    {
        if (other.CompareTag(room) && sender.CompareTag(damager)) AddDamager(sender, other);
    }

    private void TriggerExitHelper(SceneObject sender, SceneObject other)
    {
        if (other.CompareTag(room) && sender.CompareTag(damager)) RemoveDamager(sender);
    }

    // Detaching first keeps every handler attached once, however often helpers are announced.
    private void SubscribeHelpers()
    {
        foreach (var helper in game.Helpers)
        {
            var listener = ListenerOf(helper);
            listener.TriggerEnterEvent -= TriggerHelper;
            listener.TriggerEnterEvent += TriggerHelper;
            listener.TriggetExitEvent -= TriggerExitHelper;
            listener.TriggetExitEvent += TriggerExitHelper;
            SubOnDoors(helper);
        }
    }

    private void SubOnDoors(PersonView personView)
    {
        var listener = ListenerOf(personView);
        listener.TriggerEnterEvent -= OnDoorTriggerEnter;
        listener.TriggerEnterEvent += OnDoorTriggerEnter;
        listener.TriggetExitEvent -= OnDoorTriggerExit;
        listener.TriggetExitEvent += OnDoorTriggerExit;
    }

    private void AddDamager(SceneObject sender, SceneObject other)
    {
        var roomView = other.GetComponent<RoomView>()!;
        var damagerView = sender.GetComponent<DamagerView>()!;
        if (!game.DamagersRooms.TryAdd(damagerView, roomView)) return;
        roomEnter.Dispatch(roomView, damagerView);
    }

    private void RemoveDamager(SceneObject sender)
    {
        var damagerView = sender.GetComponent<DamagerView>()!;
        game.DamagersRooms.Remove(damagerView);
        if (game.DamagersAttacks.Remove(damagerView, out var attack) && attack.GhostView is { IsAlive: true } ghost)
        {
            ghost.ToggleHPBar(false);
            ghost.PinHPBar(ghost.Transform);
        }
        damagerView.StopAttack();
    }

    // The fill keeps its last value when a zone that fires once has fired, until the player leaves.
    private IEnumerator ActivateZone(ZoneView zoneView)
    {
        game.TriggeredZone = zoneView;
        // Summed in double: sixty float frames of 1/60 s fall just short of a second and would cost a frame.
        double elapsed = 0.0;
        while (elapsed < config.ZoneActivationTime)
        {
            zoneView.SetFill((float)(elapsed / config.ZoneActivationTime));
            yield return null;
            elapsed += Scene.DeltaTime;
        }

        zoneActivated.Dispatch(zoneView.ZoneType);
        if (zoneView.IsContinious)
        {
            zoneView.SetFill(0f);
            triggeredZoneRoutine = StartRoutine(ActivateZone(zoneView));
        }
    }

    private void SwitchCamera(SceneObject sender, SceneObject other)
    {
        var cameras = game.CameraSwitcherView!;
        if (sender.Transform.Position.X > other.Transform.Position.X) cameras.SwitchToRight();
        else cameras.SwitchToLeft();
    }

    private static TriggerListenerComponent ListenerOf(Component character) =>
        character.GetComponent<TriggerListenerComponent>()
        ?? throw new InvalidOperationException($"'{character.Name}' has no trigger listener.");
}
