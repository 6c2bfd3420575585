using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// What starting a new season does to the player's record: back to the first hotel as the move to a
/// next hotel leaves one, with the season's stars added; the ghosts in stock, the laser and the
/// helpers' upgrades stay only where the tuning keeps them.
/// </summary>
internal static class SeasonMove
{
    public static void Apply(PlayerData player, GameConfig config)
    {
        HotelMove.Apply(player);
        player.HotelNumber = 1;
        player.Season = PlayLimits.Add(player.Season, 1, PlayLimits.MaxNightNumber);
        player.Stars += SeasonReward.StarsEarned(config);
        var keeps = config.Seasons.Keeps;
        if (!keeps.Contains(SeasonKeep.GHOSTS)) player.Ghosts = 0;
        if (!keeps.Contains(SeasonKeep.LASER)) player.PlayerUpsLevels = null;
        if (!keeps.Contains(SeasonKeep.HELPER_UPGRADES)) player.HelpersUpsLevels = null;
    }
}
