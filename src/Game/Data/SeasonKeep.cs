namespace MoonlightLodge.Game.Data;

/// <summary>What of the player's a new season may keep, as the tuning chooses.</summary>
public enum SeasonKeep
{
    /// <summary>The captured ghosts in stock.</summary>
    GHOSTS = 0,
    /// <summary>The player's laser level.</summary>
    LASER = 1,
    /// <summary>The helpers' upgrade levels.</summary>
    HELPER_UPGRADES = 2,
}
