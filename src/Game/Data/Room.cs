using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Data;

/// <summary>One room of the hotel as stored with the player's progress.</summary>
[StoredRecord]
public sealed class Room
{
    /// <summary>Locked, open for purchase, or the level bought; written by the purchase and the upgrade.</summary>
    public RoomState State;
    /// <summary>What the room earns each second at its level; set by the purchase and the upgrade, read by the income tick.</summary>
    public int Income;
    /// <summary>Ghosts in the room now; raised where one is placed, lowered when one is caught.</summary>
    public int GhostCount;
    /// <summary>Whether the room's purchase or upgrade zone shows; written by the room zone systems.</summary>
    public bool ZoneActive;
    /// <summary>Takings of the night so far; grown by the income tick, paid out and zeroed at the night's end.</summary>
    public int NightIncome;
}
