using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.TestKit;

/// <summary>What a newcomer who follows the arrow looks for on screen: a bought room with a ghost, and the zone the arrow shows.</summary>
public static class ArrowSight
{
    public static RoomView? HauntedRoom(HotelHarness run)
    {
        foreach (var (_, room) in run.Game.Ghosts)
        {
            if (run.Game.Rooms[room].State >= RoomState.LVL1) return room;
        }
        return null;
    }

    public static ZoneView? ArrowZone(HotelHarness run)
    {
        var arrow = run.PlayerView.TutorArrow;
        if (!arrow.SceneObject.ActiveInHierarchy || arrow.Target is not { } target) return null;
        var zone = target.SceneObject.GetComponent<ZoneView>();
        return zone is not null && zone.SceneObject.ActiveInHierarchy ? zone : null;
    }
}
