using System.Numerics;

namespace MoonlightLodge.ColourCheck;

/// <summary>
/// The colours that tell a state, as the game draws them, in the pairs a player must tell apart:
/// the health bar's health left and gone, the price and its refusal flash, the refusal's box, and
/// the ring's progress against its track.
/// </summary>
public static class GamePalette
{
    public sealed record Pair(string First, uint FirstRgb, string Second, uint SecondRgb);

    // The bar's dark band is the damage colour at 0.3; the ring's track is white at 0.25 over its dark disc.
    public static readonly Pair[] Pairs =
    [
        new("health left", 0x3FD46A, "health gone", 0xB3243A),
        new("health left", 0x3FD46A, "health gone, dark band", 0x360B11),
        new("bar outline", 0xF4F0E6, "health left", 0x3FD46A),
        new("price", 0xFFC83D, "refused price", 0xFF5A4A),
        new("refusal box", 0x5A1E1E, "label", 0x141A26),
        new("refusal text", 0xFFD6D0, "refusal box", 0x5A1E1E),
        new("ring progress", 0xFFC83D, "ring track", 0x4C4E55),
        new("ring progress", 0xFFC83D, "ring outline", 0xFFFFFF),
    ];

    public static Vector3 Srgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
