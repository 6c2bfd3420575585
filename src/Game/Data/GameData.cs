/*
 * Shared state of one run, without logic of its own. Bootstrap creates it at start-up and offers
 * it for injection, so its collections begin empty. Nothing here keeps them in step: code that
 * removes a view must clear it from each collection that holds it.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Data;

/// <summary>The registry of the current run: scene views, who is where, what earns. Never stored.</summary>
public sealed class GameData
{
    public CameraSwitcherView? CameraSwitcherView;
    public PlayerView? Player;
    public ZoneView? TriggeredZone;
    public LevelView? Level;
    public List<PersonView> Visitors = new();
    public HashSet<PersonView> Helpers = new();
    public Dictionary<RoomView, Room> Rooms = new();
    public HashSet<RoomView> IncomeRooms = new();
    public HashSet<RoomView> NonIncomeRooms = new();
    public Dictionary<GhostView, RoomView> Ghosts = new();
    public Dictionary<DamagerView, RoomView> DamagersRooms = new();
    /// <summary>
    /// Attack is an immutable value: a later change to HelperDamage or PlayerDamage does not reach
    /// a stored entry.
    /// </summary>
    public Dictionary<DamagerView, Attack> DamagersAttacks = new();
    public Dictionary<DamagerView, GhostView> Finishers = new();
    public Pool<SceneObject> PoolDead = new();
    public List<Mission> AvailableMissions = new();
    public int PlayerDamage;
    public int HelperDamage;
    public int HelperTime;
    public int HelperCount;
}
