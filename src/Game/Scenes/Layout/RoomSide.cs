namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>Which side of the central corridor a room opens from, seen from the entrance.</summary>
public enum RoomSide
{
    Left = -1,
    Right = 1,
}
