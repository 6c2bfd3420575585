namespace MoonlightLodge.Game.Data;

/// <summary>Which side of its corridor a room opens from, seen from the entrance.</summary>
public enum RoomSide
{
    Left = -1,
    Right = 1,
}
