using System.Text.Json.Serialization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Data;

/// <summary>The designers' tuning asset; read-only for the game.</summary>
public sealed class GameConfig
{
    /// <summary>The player's run speed, units per second, at any stick deflection.</summary>
    public float PlayerSpeed;
    /// <summary>Seconds of standing in a zone before it fires.</summary>
    public float ZoneActivationTime;
    /// <summary>Length of a night in seconds.</summary>
    public float NightTime;
    /// <summary>Percent chance an attempt brings at least one ghost.</summary>
    public int OneGhostSpawnChance;
    /// <summary>Percent chance an attempt brings two; at most the one-ghost chance.</summary>
    public int TwoGhostSpawnChance;
    /// <summary>Seconds between a guest going to bed and its room's ghost attempt.</summary>
    public float GhostSpawnDelay;
    /// <summary>The mission line: the tutorial's tasks in step order, then the tasks drawn at random.</summary>
    public Mission[] Missions = [];

    /// <summary>The share of the bought rooms' income paid for the time the game was closed, 0 to 1.</summary>
    public float AwayIncomeShare;
    /// <summary>The longest time away that is paid for, in hours.</summary>
    public float AwayHoursCap;

    // Shop
    /// <summary>Money paid for one sold ghost.</summary>
    public int GhostCost;
    /// <summary>The order the helper upgrades are offered in, one a purchase.</summary>
    public UpType[] HelperUpSequence = [];
    /// <summary>The price of each hire, by how many were bought.</summary>
    public int[] BuyHelpersCostProgression = [];
    /// <summary>Each helper upgrade's value per level (damage, nights, count).</summary>
    public Dictionary<UpType, int[]> HelperUps = new();
    /// <summary>Each helper upgrade's price per level.</summary>
    public Dictionary<UpType, int[]> HelperUpsCost = new();
    /// <summary>The player's damage per level.</summary>
    public int[] PlayerDamageProgression = [];
    /// <summary>The price of each player damage level.</summary>
    public int[] PlayerDamageCostProgression = [];

    /// <summary>The goals listed on the achievements page, each earned once.</summary>
    public Achievement[] Achievements = [];

    /// <summary>The line of hotels, in the order they open; the first is where a new game begins. Each has its rooms' prices and incomes.</summary>
    public HotelTuning[] Hotels = [];
    /// <summary>The kinds of ghost; the first haunts every hotel, later ones from their hotel on.</summary>
    public GhostKind[] GhostKinds = [];
    /// <summary>Starting again at the first hotel once the last is complete.</summary>
    public SeasonTuning Seasons = new();

    // Templates come from the scene, not from the tuning file.
    /// <summary>One ghost template per kind, in the order of <see cref="GhostKinds"/>; set by the scene, instantiated where a ghost appears.</summary>
    [JsonIgnore] public Prefab[] GhostPrefabs = [];
    /// <summary>The helper template; set by the scene, instantiated by the hire.</summary>
    [JsonIgnore] public Prefab? HelperPrefab;
}
