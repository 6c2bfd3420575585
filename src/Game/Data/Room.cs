namespace MoonlightLodge.Game.Data;

/// <summary>One room of the hotel as stored with the player's progress.</summary>
public sealed class Room
{
    public RoomState State;
    public int Income;
    public int GhostCount;
    public bool ZoneActive;
    public int NightIncome;
}
