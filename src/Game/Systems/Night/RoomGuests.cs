using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>Who is staying in a room: the visitor that has reached it and stays there, not one on its way.</summary>
internal static class RoomGuests
{
    public static PersonView? RestingIn(GameData game, RoomView roomView)
    {
        foreach (var visitor in game.Visitors)
        {
            if (visitor.RoomView == roomView && visitor.DestType == DestType.ROOM && !visitor.IsMoving) return visitor;
        }
        return null;
    }
}
