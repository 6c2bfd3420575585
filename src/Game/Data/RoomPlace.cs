namespace MoonlightLodge.Game.Data;

/// <summary>Where one room of a hotel stands: its corridor counted from the west, its side of it, and its row from the lobby.</summary>
public sealed class RoomPlace
{
    public int Corridor;
    public RoomSide Side;
    public int Row;
}
