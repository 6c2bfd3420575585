using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>The colours a hotel is built in, and what stands in its lobby's corners.</summary>
public sealed record HotelStyle(
    Rgba Sky, Rgba Grass, Rgba Tree,
    Rgba LobbyFloor, Rgba Runner, Rgba CorridorFloor, Rgba CorridorBorder,
    Rgba OuterWall, Rgba InnerWall, Rgba Trim, Rgba Desk, Rgba Painting, Rgba Sign,
    LobbyDecor Decor);
