/*
 * Keys of the game's state machine; the numbers are explicit and skip 1.
 */
namespace MoonlightLodge.Game.Framework;

public enum GameStateID
{
    Loading = 0,
    Game = 2,
    Night = 3,
    Shared = 4,
}
