using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>The style a hotel is built in, from the look its tuning writes.</summary>
public static class HotelStyles
{
    public static HotelStyle Of(HotelLook look) => new(
        Colour(look.Sky), Colour(look.Grass), Colour(look.Tree),
        Colour(look.LobbyFloor), Colour(look.Runner), Colour(look.CorridorFloor), Colour(look.CorridorBorder),
        Colour(look.OuterWall), Colour(look.InnerWall), Colour(look.Trim), Colour(look.Desk), Colour(look.Painting), Colour(look.Sign),
        look.Decor);

    private static Rgba Colour(string code) => Rgba.Hex(ColourCode.Parse(code));
}
