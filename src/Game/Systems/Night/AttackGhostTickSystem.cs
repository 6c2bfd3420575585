using System.Collections;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// Every frame, each running attack drains its ghost, shows the ghost's bar at the damager and
/// keeps the laser on it. A ghost out of health is caught: its first damager draws it in for
/// 0.9 s, the others keep their lasers on it, then it leaves the game and is counted.
/// </summary>
public sealed class AttackGhostTickSystem : GameSystem
{
    private const float CaptureTime = 0.9f;
    private const float CaptureTurnTime = 0.1f;
    private const float CaptureRoll = 90f;
    private const float CapturedScale = 0.2f;

    private readonly List<DamagerView> noted = new();
    private GhostDestroyedSignal ghostDestroyed = null!;
    private ResourcesChangedSignal resourcesChanged = null!;
    private VibrateSignal vibrate = null!;

    public override void OnInit()
    {
        ghostDestroyed = GameSignals.Get<GhostDestroyedSignal>();
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
    }

    public override void OnUpdate()
    {
        ClearNulls();
        DoDamage();
        foreach (var (damager, ghost) in game.Finishers)
        {
            ghost.Attack(false);
            damager.Attack(ghost.Transform);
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

    // Several damagers on one ghost add up; its bar hangs at the one handled last.
    private void DoDamage()
    {
        float dt = Scene.DeltaTime;
        foreach (var (damager, attack) in game.DamagersAttacks)
        {
            var ghost = attack.GhostView;
            ghost.HP -= dt * attack.Damage;
            ghost.PinHPBar(damager.GhostHpPoint);
            ghost.ToggleHPBar(true);
            ghost.FillHPBar();
            ghost.Attack(true);
            damager.Attack(ghost.Transform);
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
        ghost.Transform.TweenRotate(angles with { Z = angles.Z + CaptureRoll }, CaptureTurnTime);
        ghost.Transform.TweenScale(CapturedScale, CaptureTime);
        StartRoutine(MoveGhost(damager, ghost, CaptureTime));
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
    // gets past nine tenths of the way while it shrinks.
    private IEnumerator MoveGhost(DamagerView damager, GhostView ghost, float dur)
    {
        var roomView = game.Ghosts[ghost];
        var room = game.Rooms[roomView];
        var start = ghost.Transform.Position;
        // Summed in double, so that the frames of 0.9 s add up to 0.9 s.
        double t = 0.0;
        while (t < dur)
        {
            float f = Math.Clamp((float)t, 0f, 1f);
            ghost.Transform.Position = start + (damager.GhostCapturePoint.Position - start) * f;
            yield return null;
            t += Scene.DeltaTime;
        }

        game.Finishers.Remove(damager);
        damager.StopAttack();
        room.GhostCount--;
        game.Ghosts.Remove(ghost);
        ghostDestroyed.Dispatch(roomView);
        resourcesChanged.Dispatch(0, 1);
        vibrate.Dispatch();
        game.PoolDead.Add(ghost.SceneObject);
    }
}
