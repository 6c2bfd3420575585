using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Helpers;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// Every frame, each running attack drains its ghost, shows the ghost's bar over it and
/// keeps the laser on it. A ghost out of health is caught: its first damager draws it in for
/// 0.9 s, the others keep their lasers on it, then it leaves the game and is counted.
/// </summary>
public sealed class AttackGhostTickSystem : GameSystem
{
    private const float CaptureRoll = 90f;

    private readonly List<DamagerView> noted = new();
    private readonly List<Capture> captures = new();
    private GhostDestroyedSignal ghostDestroyed = null!;
    private ResourcesChangedSignal resourcesChanged = null!;
    private VibrateSignal vibrate = null!;

    public override void OnInit()
    {
        ghostDestroyed = GameSignals.Get<GhostDestroyedSignal>();
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
        // Each damager drives at most one capture: room for them all, so that no fight grows the lists.
        int damagers = 1 + HelperShop.LargestGroup(config);
        noted.EnsureCapacity(damagers);
        captures.EnsureCapacity(damagers);
    }

    public override void OnUpdate()
    {
        ClearNulls();
        DoDamage();
        foreach (var (damager, ghost) in game.Finishers)
        {
            ghost.Attack(false);
            damager.Attack(ghost.Transform, ghost.AimPoint);
        }
        StartCaptures();
    }

    // Drops attacks and captures whose ghost has gone; a damager aiming at a ghost that is being
    // caught joins the capture, so its laser stays on until the ghost is gone.
    private void ClearNulls()
    {
        noted.Clear();
        foreach (var (damager, attack) in game.DamagersAttacks)
        {
            var ghost = attack.GhostView;
            if (!ghost.IsAlive) noted.Add(damager);
            if (!game.Finishers.ContainsKey(damager) && game.Finishers.ContainsValue(ghost)) game.Finishers.Add(damager, ghost);
        }
        foreach (var damager in noted) RemoveAttack(damager);

        noted.Clear();
        foreach (var (damager, ghost) in game.Finishers)
        {
            if (!ghost.IsAlive) noted.Add(damager);
        }
        foreach (var damager in noted)
        {
            game.Finishers.Remove(damager);
            damager.StopAttack();
        }
    }

    // Several damagers on one ghost add up; its bar hangs over the ghost, so two fights never swap bars.
    private void DoDamage()
    {
        float dt = Scene.DeltaTime;
        foreach (var (damager, attack) in game.DamagersAttacks)
        {
            var ghost = attack.GhostView;
            ghost.HP -= dt * attack.Damage;
            ghost.PinHPBar(ghost.HpPoint);
            ghost.ToggleHPBar(true);
            ghost.FillHPBar();
            ghost.Attack(true);
            damager.Attack(ghost.Transform, ghost.AimPoint);
        }
    }

    // The first damager of a dying ghost, in the attacks' order, drives its capture; the others join it.
    private void StartCaptures()
    {
        noted.Clear();
        foreach (var (damager, attack) in game.DamagersAttacks)
        {
            var ghost = attack.GhostView;
            if (ghost.HP > 0f) continue;
            ghost.HP = 0f;
            noted.Add(damager);
            if (game.Finishers.ContainsKey(damager)) continue;
            if (!game.Finishers.ContainsValue(ghost)) StartCapture(damager, ghost);
            game.Finishers.Add(damager, ghost);
        }
        foreach (var damager in noted) RemoveAttack(damager);
    }

    private void StartCapture(DamagerView damager, GhostView ghost)
    {
        var angles = damager.Transform.EulerAngles;
        ghost.PlayCapture(angles with { Z = angles.Z + CaptureRoll });
        var roomView = game.Ghosts[ghost];
        captures.Add(new Capture(damager, ghost, roomView, game.Rooms[roomView], ghost.Transform.Position, Scene.FrameCount));
    }

    private void RemoveAttack(DamagerView damager)
    {
        if (game.DamagersAttacks.Remove(damager, out var attack) && attack.GhostView is { IsAlive: true } ghost)
        {
            ghost.ToggleHPBar(false);
            ghost.PinHPBar(ghost.Transform);
        }
        damager.StopAttack();
    }

    // The ghost is drawn towards the damager's capture point, read anew each frame so that it
    // follows a damager on the move. The fraction is the elapsed seconds themselves, so it never
    // gets past nine tenths of the way while it shrinks. Moved after the frame's updates, from the
    // frame after the capture began, like a routine resumed once a frame.
    public override void OnLateUpdate()
    {
        for (int i = 0; i < captures.Count; i++)
        {
            var capture = captures[i];
            if (capture.StartFrame == Scene.FrameCount) continue;
            // Summed in double, so that the frames of 0.9 s add up to 0.9 s.
            capture.Elapsed += Scene.DeltaTime;
            if (capture.Elapsed < GhostView.CaptureTime)
            {
                float f = Math.Clamp((float)capture.Elapsed, 0f, 1f);
                capture.Ghost.Transform.Position = capture.Start + (capture.Damager.GhostCapturePoint.Position - capture.Start) * f;
                captures[i] = capture;
                continue;
            }
            captures.RemoveAt(i--);
            EndCapture(capture);
        }
    }

    private void EndCapture(Capture capture)
    {
        var (damager, ghost, roomView) = (capture.Damager, capture.Ghost, capture.RoomView);
        game.Finishers.Remove(damager);
        damager.StopAttack();
        capture.Room.GhostCount--;
        game.Ghosts.Remove(ghost);
        ghostDestroyed.Dispatch(roomView);
        resourcesChanged.Dispatch(0, 1);
        vibrate.Dispatch();
        game.PoolDead.Add(ghost.SceneObject);
    }

    private struct Capture(DamagerView damager, GhostView ghost, RoomView roomView, Room room, Vector3 start, int startFrame)
    {
        public readonly DamagerView Damager = damager;
        public readonly GhostView Ghost = ghost;
        public readonly RoomView RoomView = roomView;
        public readonly Room Room = room;
        public readonly Vector3 Start = start;
        public readonly int StartFrame = startFrame;
        public double Elapsed;
    }
}
