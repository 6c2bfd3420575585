using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Data;

/// <summary>The registry of the current run: scene views, who is where, what earns. Never stored.</summary>
public sealed class GameData
{
    /// <summary>The camera rig; found by the level loading, switched by the triggers and the tutorial.</summary>
    public CameraSwitcherView? CameraSwitcherView;
    /// <summary>The player in the scene; found by the level loading, read by movement, triggers, the sale and the tutorial.</summary>
    public PlayerView? Player;
    /// <summary>The zone the player stands in, set and cleared by the triggers; the zone systems read which one fired.</summary>
    public ZoneView? TriggeredZone;
    /// <summary>The level's rooms, zones and spawn points; found by the level loading, read by whoever places or sends someone.</summary>
    public LevelView? Level;
    /// <summary>The guests in the hotel: added when spawned, removed when they leave by the exit; read by beds, walks and the reach check.</summary>
    public List<PersonView> Visitors = new();
    /// <summary>The hired helpers in the hotel: added when hired, removed when they leave; read by their walks, the triggers and the reach check.</summary>
    public HashSet<PersonView> Helpers = new();
    /// <summary>Every room's view with its stored record, built once by the level loading; the room, income and ghost systems read and change the record.</summary>
    public Dictionary<RoomView, Room> Rooms = new();
    /// <summary>Rooms earning now: a guest in bed and no ghost. Filled by arrivals and captures, emptied by ghosts and the payout; read by the income tick.</summary>
    public HashSet<RoomView> IncomeRooms = new();
    /// <summary>Rooms with a ghost, never also earning: added when a ghost appears, removed when its last ghost is caught; read by attacks, beds and helpers.</summary>
    public HashSet<RoomView> NonIncomeRooms = new();
    /// <summary>Every ghost alive with its room: added where a ghost is placed, removed when it is caught; read by the attacks and the tutorial.</summary>
    public Dictionary<GhostView, RoomView> Ghosts = new();
    /// <summary>Ghost chances still waiting on their delay after a guest got to bed; kept by the ghosts' spawning, read by the tutorial.</summary>
    public int GhostsComing;
    /// <summary>The room each damager (player or helper) stands in, kept by the triggers; read by the attacks, helpers and the sound.</summary>
    public Dictionary<DamagerView, RoomView> DamagersRooms = new();
    /// <summary>The attack each damager is making: started when one meets a ghost, ended by the triggers or the capture; ticked by the attack system.</summary>
    public Dictionary<DamagerView, Attack> DamagersAttacks = new();
    /// <summary>The damager that lands the capture on each ghost; written and read by the attack tick only.</summary>
    public Dictionary<DamagerView, GhostView> Finishers = new();
    /// <summary>Caught ghosts and people who walked out, destroyed by the destroy system at its next update.</summary>
    public Pool<SceneObject> PoolDead = new();
    /// <summary>The tasks that can still be drawn; the mission system's alone.</summary>
    public List<Mission> AvailableMissions = new();
    /// <summary>The player's laser damage at its bought level; set at load and by the upgrade, read when an attack starts.</summary>
    public int PlayerDamage;
    /// <summary>A helper's laser damage at its bought level; set at load and by the upgrade, read when an attack starts.</summary>
    public int HelperDamage;
    /// <summary>How many nights a hire lasts at its bought level; set at load and by the upgrade, read by the hire.</summary>
    public int HelperTime;
    /// <summary>How many helpers a hire brings at its bought level; set at load and by the upgrade, read by the hire and the shop.</summary>
    public int HelperCount;

    /// <summary>What the screen shows of the player record; taken from it at load, then kept by its writers.</summary>
    public readonly ShownValues Shown = new();

    /// <summary>The time of the last save as stored beside the record, read before this run saves anything; null when none is stored.</summary>
    public string? LastSaved;
    /// <summary>
    /// Whether the time-away income is offered and not yet collected; set and cleared by the away
    /// income. Meanwhile every save keeps <see cref="LastSaved"/> as the time of the last save, so a
    /// game quit before Collect still owes the sum at the next start.
    /// </summary>
    public bool AwayUncollected;
}
