using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>The styles the tuning's hotel looks name: a warm lodge, a green manor by the willows, a cold stone castle.</summary>
public static class HotelStyles
{
    public static readonly HotelStyle Lodge = new(
        HotelPalette.Sky, HotelPalette.Grass, HotelPalette.Tree,
        HotelPalette.LobbyFloor, HotelPalette.Runner, HotelPalette.CorridorFloor, HotelPalette.CorridorBorder,
        HotelPalette.OuterWall, HotelPalette.InnerWall, HotelPalette.Trim, HotelPalette.Desk, HotelPalette.Painting, HotelPalette.Sign,
        LobbyDecor.Palms);

    public static readonly HotelStyle Manor = new(
        Rgba.Hex(0x102523), Rgba.Hex(0x2F4A2A), Rgba.Hex(0x4E6B2E),
        Rgba.Hex(0x9FB59A), Rgba.Hex(0x2E5A4C), Rgba.Hex(0x1F4D45), Rgba.Hex(0xD8CFA0),
        Rgba.Hex(0xE8E4D0), Rgba.Hex(0xBFD3C0), Rgba.Hex(0x3D5A3A), Rgba.Hex(0x5B4632), Rgba.Hex(0xB04A5A), Rgba.Hex(0xDFF5D0),
        LobbyDecor.Lanterns);

    public static readonly HotelStyle Castle = new(
        Rgba.Hex(0x0E0F1E), Rgba.Hex(0x2B3130), Rgba.Hex(0x223028),
        Rgba.Hex(0x8A8A90), Rgba.Hex(0x5C1E2A), Rgba.Hex(0x3E2A4E), Rgba.Hex(0xA89A70),
        Rgba.Hex(0xA7A3A0), Rgba.Hex(0x8F8A86), Rgba.Hex(0x3A3640), Rgba.Hex(0x4A3A2A), Rgba.Hex(0x6A4FA0), Rgba.Hex(0xFFD0A0),
        LobbyDecor.Armour);

    public static HotelStyle Of(HotelLook look) => look switch
    {
        HotelLook.MANOR => Manor,
        HotelLook.CASTLE => Castle,
        _ => Lodge,
    };
}
