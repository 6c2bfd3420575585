/*
 * Tells zones apart by fixed number; an unset field reads OPEN_ROOM.
 */
namespace MoonlightLodge.Game.Data;

public enum ZoneType
{
    OPEN_ROOM = 0,
    BUY_ROOM = 1,
    UP_ROOM = 2,
    SELL_GHOST = 3,
    OPEN_HOTEL = 4,
    BUY_HELPERS = 5,
    UP_HELPERS = 6,
    NEXT_HOTEL = 7,
    NEW_SEASON = 8,
}
