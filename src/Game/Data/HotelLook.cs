namespace MoonlightLodge.Game.Data;

/// <summary>The look a hotel is built in: its colours, each written #RRGGBB, and what stands in its lobby's corners.</summary>
public sealed class HotelLook
{
    public LobbyDecor Decor;
    public string Sky = "";
    public string Grass = "";
    public string Tree = "";
    public string LobbyFloor = "";
    public string Runner = "";
    public string CorridorFloor = "";
    public string CorridorBorder = "";
    public string OuterWall = "";
    public string InnerWall = "";
    public string Trim = "";
    public string Desk = "";
    public string Painting = "";
    public string Sign = "";
}
