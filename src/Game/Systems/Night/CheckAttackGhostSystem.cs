using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// Decides who attacks which ghost: the player entering a haunted room, a helper arriving at
/// one, every damager in a room where a ghost appears, and the damagers of a room whose ghost
/// was caught while another is left. A damager's running attack is never replaced.
/// </summary>
public sealed class CheckAttackGhostSystem : GameSystem
{
    public override void OnInit()
    {
        GameSignals.Get<GhostSpawnedSignal>().AddListener(GhostSpawnHandle, ListenerOrder.GhostSpawned.Attack);
        GameSignals.Get<ReachSignal>().AddListener(DamagerReachHandle, ListenerOrder.Reach.Attack);
        GameSignals.Get<RoomEnterSignal>().AddListener(PlayerEnterHandle, ListenerOrder.RoomEnter.Attack);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyedHandle, ListenerOrder.GhostDestroyed.Attack);
    }

    // A helper walking through a room does not stop to fight: it attacks where it was sent.
    private void PlayerEnterHandle(RoomView roomView, DamagerView damagerView)
    {
        if (!damagerView.IsPlayer) return;
        if (FirstGhostIn(roomView) is { } ghost) AddAttack(damagerView, roomView, ghost);
    }

    private void DamagerReachHandle(PersonView personView)
    {
        if (!personView.IsHelper || personView.DestType != DestType.ROOM) return;
        var roomView = personView.RoomView!;
        if (FirstGhostIn(roomView) is { } ghost) AddAttack(personView.GetComponent<DamagerView>()!, roomView, ghost);
    }

    private void GhostSpawnHandle(RoomView roomView, GhostView ghostView) => AttackWithEveryDamagerIn(roomView, ghostView);

    // The room's last ghost gone, the income and the visitor have already taken it off the haunted rooms.
    // A room still marked haunted without a registered ghost (a stored count above what was put back)
    // has nothing to attack.
    private void GhostDestroyedHandle(RoomView roomView)
    {
        if (!game.NonIncomeRooms.Contains(roomView)) return;
        if (FirstGhostIn(roomView) is { } ghost) AttackWithEveryDamagerIn(roomView, ghost);
    }

    private void AttackWithEveryDamagerIn(RoomView roomView, GhostView ghostView)
    {
        foreach (var (damagerView, room) in game.DamagersRooms)
        {
            if (room == roomView) AddAttack(damagerView, roomView, ghostView);
        }
    }

    // The damage is taken now: an upgrade during the attack does not speed it up.
    private void AddAttack(DamagerView damagerView, RoomView roomView, GhostView ghostView)
    {
        if (game.DamagersAttacks.ContainsKey(damagerView)) return;
        float damage = damagerView.IsPlayer ? game.PlayerDamage : game.HelperDamage;
        game.DamagersAttacks.Add(damagerView, new Attack(damage, roomView, ghostView));
    }

    private GhostView? FirstGhostIn(RoomView roomView)
    {
        foreach (var (ghost, room) in game.Ghosts)
        {
            if (room == roomView) return ghost;
        }
        return null;
    }
}
