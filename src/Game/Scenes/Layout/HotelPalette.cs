using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>The hotel's colours: a warm building in a blue night, closed rooms dusty under their sheets, open rooms richer with each level.</summary>
internal static class HotelPalette
{
    public static readonly Rgba Sky = Rgba.Hex(0x141B2E);
    public static readonly Rgba Grass = Rgba.Hex(0x27402F);
    public static readonly Rgba Path = Rgba.Hex(0x8C8173);
    public static readonly Rgba Fence = Rgba.Hex(0x5A4330);
    public static readonly Rgba Tree = Rgba.Hex(0x1F4A33);
    public static readonly Rgba Trunk = Rgba.Hex(0x4A3322);

    public static readonly Rgba LobbyFloor = Rgba.Hex(0xC2A57C);
    public static readonly Rgba Runner = Rgba.Hex(0x8E2E3C);
    public static readonly Rgba CorridorFloor = Rgba.Hex(0x7A2838);
    public static readonly Rgba CorridorBorder = Rgba.Hex(0xC9A25A);
    public static readonly Rgba OuterWall = Rgba.Hex(0xE2D2B2);
    public static readonly Rgba InnerWall = Rgba.Hex(0xD4C09C);
    public static readonly Rgba Trim = Rgba.Hex(0x6E4A2F);
    public static readonly Rgba Desk = Rgba.Hex(0x7B5234);
    public static readonly Rgba Gold = Rgba.Hex(0xFFC83D);
    public static readonly Rgba Sign = Rgba.Hex(0xFFE9A8);
    /// <summary>The ghost badges of a haunted room: over its doorway, and at the screen's edge when it is out of sight.</summary>
    public static readonly Rgba Haunted = Rgba.Hex(0xB8324A, 0.9f);

    public static readonly Rgba ClosedFloor = Rgba.Hex(0x5B4A3C);
    public static readonly Rgba DustSheet = Rgba.Hex(0xD9D2C3);
    public static readonly Rgba DimLight = Rgba.Hex(0xFFE2B0, 0.22f);
    public static readonly Rgba Crate = Rgba.Hex(0x5E4630);
    public static readonly Rgba Board = Rgba.Hex(0x7A5C3C);
    public static readonly Rgba Doormat = Rgba.Hex(0xF3E2BC);
    public static readonly Rgba DoormatEdge = Rgba.Hex(0xE0A526);

    public static readonly Rgba Mattress = Rgba.Hex(0xEDE8DC);
    public static readonly Rgba Pillow = Rgba.White;
    public static readonly Rgba LampShade = Rgba.Hex(0xFFE3A0);
    public static readonly Rgba LampGlow = Rgba.Hex(0xFFD98A, 0.8f);
    public static readonly Rgba LampStem = Rgba.Hex(0x3A3A3A);
    public static readonly Rgba WindowGlass = Rgba.Hex(0x44557A);
    public static readonly Rgba WindowGlow = Rgba.Hex(0xFFCF7A, 0.9f);
    public static readonly Rgba Leaves = Rgba.Hex(0x3F8F4A);
    public static readonly Rgba Pot = Rgba.Hex(0xB5562E);
    public static readonly Rgba Painting = Rgba.Hex(0x3E6FB0);

    public static readonly Rgba ZoneRing = Rgba.Hex(0xFFFFFF, 0.85f);
    public static readonly Rgba ZoneDisc = Rgba.Hex(0x10131C, 0.45f);
    public static readonly Rgba ZoneTrack = Rgba.Hex(0xFFFFFF, 0.25f);
    public static readonly Rgba ZoneFill = Rgba.Hex(0xFFC83D);
    public static readonly Rgba Panel = Rgba.Hex(0x141A26, 0.8f);
    // A menu opened over the game: opaque, so no text of the screen or label of the world reads through it.
    public static readonly Rgba MenuPanel = Rgba.Hex(0x141A26);

    public static readonly Rgba GhostGlow = Rgba.Hex(0xB070FF, 0.8f);
    public static readonly Rgba Sleep = Rgba.Hex(0xCFE3FF);
    public static readonly Rgba Moonlight = Rgba.Hex(0x9FC3FF, 0.35f);
    // What the night's dim blue light leaves of a colour.
    public static readonly Rgba NightLight = Rgba.Hex(0x7280B8);
    public static readonly Rgba Laser = Rgba.Hex(0x4DF0FF, 0.9f);
    public static readonly Rgba Skin = Rgba.Hex(0xF1C8A0);
    public static readonly Rgba Eyes = Rgba.Hex(0x1A1A2E);
}
