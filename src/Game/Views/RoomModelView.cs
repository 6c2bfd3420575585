using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>One look of a room, with the points people and ghosts use in it and its door.</summary>
public class RoomModelView : Component
{
    public Transform VisitorTarget = null!;
    public Transform Bed = null!;
    public Transform GhostSpawnPoint1 = null!;
    public Transform GhostSpawnPoint2 = null!;
    public RoomDoor Door = null!;
}
