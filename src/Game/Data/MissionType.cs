/*
 * Names the kinds of mission; MissionRules allows stored progress only for GHOST and MONEY.
 */
namespace MoonlightLodge.Game.Data;

public enum MissionType
{
    TUTOR = 0,
    GHOST = 1,
    MONEY = 2,
    OPEN_ROOM = 3,
    UP_ROOM = 4,
    BUY_HELPER = 5,
    NEXT_HOTEL = 6,
}
