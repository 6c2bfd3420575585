/*
 * Tells a character look which headwear or hair its figure gets.
 */
namespace MoonlightLodge.Game.Scenes.Layout;

internal enum HatKind
{
    Cap,
    TopHat,
    Beanie,
    Hair,
}
