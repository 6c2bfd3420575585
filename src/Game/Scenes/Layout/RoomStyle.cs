/*
 * Describes an open room's look as plain data, with one shared, immutable instance per level.
 */
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>The look of one open room level: each level adds furniture and warmer colours.</summary>
internal sealed record RoomStyle(
    Rgba Floor, Rgba BedFrame, Rgba Blanket, Rgba DoorLeaf,
    bool Lamp, bool Rug, Rgba RugColor, bool Plants, Rgba? Wallpaper)
{
    /// <summary>
    /// The barest level: with Rug false, RugColor is only a default value, and a null Wallpaper
    /// means the room has none.
    /// </summary>
    public static readonly RoomStyle Level1 = new(
        Floor: Rgba.Hex(0x8C7662), BedFrame: Rgba.Hex(0x7B5234), Blanket: Rgba.Hex(0x5C7FA8), DoorLeaf: Rgba.Hex(0x8A6440),
        Lamp: false, Rug: false, RugColor: default, Plants: false, Wallpaper: null);

    /// <summary>
    /// Adds the lamp and the rug, so RugColor now holds a real colour.
    /// </summary>
    public static readonly RoomStyle Level2 = new(
        Floor: Rgba.Hex(0xAE8A62), BedFrame: Rgba.Hex(0x8A5A36), Blanket: Rgba.Hex(0x4F9A6A), DoorLeaf: Rgba.Hex(0x7A4A2A),
        Lamp: true, Rug: true, RugColor: Rgba.Hex(0xA33E4C), Plants: false, Wallpaper: null);

    /// <summary>
    /// The one level with plants and wallpaper; its door leaf has the same number as the palette's
    /// CorridorFloor.
    /// </summary>
    public static readonly RoomStyle Level3 = new(
        Floor: Rgba.Hex(0xCDAA7C), BedFrame: Rgba.Hex(0xC79A3E), Blanket: Rgba.Hex(0x7D4FB0), DoorLeaf: Rgba.Hex(0x7A2838),
        Lamp: true, Rug: true, RugColor: Rgba.Hex(0x2F8A8F), Plants: true, Wallpaper: Rgba.Hex(0x5E4A86));
}
