/*
 * Each step's number is its row index in TutorialSteps; COMPLETE equals the row count.
 */
namespace MoonlightLodge.Game.Data;

public enum TutorStep
{
    BUY_FIRST_ROOM = 0,
    KILL_GHOSTS = 1,
    OPEN_HOTEL = 2,
    KILL_NIGHT_GHOST = 3,
    SELL_GHOST = 4,
    OPEN_SECOND_ROOM = 5,
    COMPLETE = 6,
}
