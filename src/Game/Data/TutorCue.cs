namespace MoonlightLodge.Game.Data;

/// <summary>What the game tells the tutorial that may complete a step.</summary>
[Flags]
public enum TutorCue
{
    None = 0,
    /// <summary>A room's zone fired and the room is open now (a refused purchase is no cue).</summary>
    RoomBought = 1,
    /// <summary>A room's last ghost was caught.</summary>
    RoomCleared = 2,
    /// <summary>The Open hotel zone fired.</summary>
    HotelOpened = 4,
    /// <summary>The Sell ghosts zone fired.</summary>
    GhostsSold = 8,
}
