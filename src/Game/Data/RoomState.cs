/*
 * Numbers a room's stages in rising order; an unset field reads NOT_OPEN.
 */
namespace MoonlightLodge.Game.Data;

public enum RoomState
{
    NOT_OPEN = 0,
    NOT_BOUGHT = 1,
    LVL1 = 2,
    LVL2 = 3,
    LVL3 = 4,
}
