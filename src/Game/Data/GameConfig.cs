using System.Text.Json.Serialization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Data;

/// <summary>The designers' tuning asset; read-only for the game.</summary>
public sealed class GameConfig
{
    public float PlayerSpeed;
    public float ZoneActivationTime;
    public float NightTime;
    public int OneGhostSpawnChance;
    public int TwoGhostSpawnChance;
    public float GhostSpawnDelay;
    public Mission[] Missions = [];

    // Shop
    public int GhostCost;
    public UpType[] HelperUpSequence = [];
    public int[] BuyHelpersCostProgression = [];
    public Dictionary<UpType, int[]> HelperUps = new();
    public Dictionary<UpType, int[]> HelperUpsCost = new();
    public int[] PlayerDamageProgression = [];
    public int[] PlayerDamageCostProgression = [];

    /// <summary>The line of hotels, in the order they open; the first is where a new game begins.</summary>
    public HotelTuning[] Hotels = [];
    public GhostKind[] GhostKinds = [];

    // Templates come from the scene, not from the tuning file.
    /// <summary>One template per ghost kind, in the order of <see cref="GhostKinds"/>.</summary>
    [JsonIgnore] public Prefab[] GhostPrefabs = [];
    [JsonIgnore] public Prefab? HelperPrefab;
}
