/*
 * Tells three kinds of destination apart; a value left unset is ROOM, zero.
 */
namespace MoonlightLodge.Game.Data;

public enum DestType
{
    ROOM = 0,
    EXIT = 1,
    BUY_ZONE = 2,
}
