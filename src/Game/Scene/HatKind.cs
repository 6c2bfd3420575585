/*
 * Selects which headwear shapes FigureBuilder.Hat adds to a character's head.
 */
namespace MoonlightLodge.Game;

internal enum HatKind
{
    Cap,
    TopHat,
    Beanie,
    Hair,
}
