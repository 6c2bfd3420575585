using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// What moving on to the next hotel does to the player's record. The player keeps what is theirs:
/// the laser's level, the ghosts in stock, the helpers' upgrade levels, the night count, the
/// mission line and the finished tutorial. What belonged to the old hotel starts anew: money,
/// rooms with their ghosts, the room purchase and upgrade counts, and the helpers at work there.
/// </summary>
internal static class HotelMove
{
    public static void Apply(PlayerData player)
    {
        player.HotelNumber++;
        player.Money = 0;
        // The level loading gives the new hotel its closed rooms, the first one's zone shown.
        player.Rooms = null;
        player.OpenCount = 0;
        player.BoughtCount = 0;
        player.UpCount = 0;
        // A group still owed nights stays with the old hotel.
        player.HelperNightsLeft = 0;
        player.HelperGroupSize = 0;
    }
}
