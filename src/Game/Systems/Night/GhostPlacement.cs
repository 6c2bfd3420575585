using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>The one way a ghost enters a room, whether it appears there or is put back from stored progress.</summary>
internal static class GhostPlacement
{
    /// <summary>Creates a ghost at the point, opens the room's door with its glow and registers the ghost in the room.</summary>
    public static GhostView Place(Scene scene, GameConfig config, GameData game, RoomView roomView, Transform point)
    {
        var ghost = scene.Instantiate(config.GhostPrefab!, point.Position, Quaternion.Identity);
        ghost.Transform.Rotation = point.Rotation;
        var ghostView = ghost.GetComponent<GhostView>()!;
        roomView.OpenDoorWithGlow();
        game.Ghosts.Add(ghostView, roomView);
        return ghostView;
    }
}
