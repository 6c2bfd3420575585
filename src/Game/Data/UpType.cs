/*
 * Tells three upgrade kinds apart by fixed number; an unset field reads DAMAGE.
 */
namespace MoonlightLodge.Game.Data;

public enum UpType
{
    DAMAGE = 0,
    TIME = 1,
    COUNT = 2,
}
