namespace MoonlightLodge.Game;

internal enum HatKind
{
    None,
    Cap,
    TopHat,
    Beanie,
    Hair,
}
