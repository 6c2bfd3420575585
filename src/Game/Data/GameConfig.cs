using System.Text.Json.Serialization;
using MoonlightLodge.Engine;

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
    public int[] RoomIncomeProgression = [];
    public int[] UpRoomCostProgression = [];
    public int[] BuyRoomCostProgression = [];

    // Templates come from the scene, not from the tuning file.
    [JsonIgnore] public Prefab? GhostPrefab;
    [JsonIgnore] public Prefab? HelperPrefab;
}
