using System.Numerics;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// Where one room stands: its side of its corridor, its row counted from the lobby, and the
/// corridor's middle across the hotel. The geometry follows from <see cref="HotelLayout"/>'s measures.
/// </summary>
public readonly record struct RoomSlot(RoomSide Side, int Row, float CorridorX = 0f)
{
    /// <summary>+1 on the right of the corridor, -1 on the left: mirrors the room's local x.</summary>
    public float Mirror => (float)Side;

    /// <summary>Middle of the room's floor in the world.</summary>
    public Vector3 Center => new(
        CorridorX + Mirror * (HotelLayout.CorridorHalfWidth + HotelLayout.RoomWidth / 2f),
        0f,
        HotelLayout.LobbyDepth + HotelLayout.RoomDepth * (Row + 0.5f));
}
