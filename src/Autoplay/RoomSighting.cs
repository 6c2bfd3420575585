using System.Numerics;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>A room as the player sees it: its floor area, whether its door is open to walk in, and the ghosts inside.</summary>
internal readonly record struct RoomSighting(RoomView View, Vector2 Min, Vector2 Max, bool IsOpen, int Ghosts)
{
    public Vector3 Middle => new((Min.X + Max.X) / 2f, 0f, (Min.Y + Max.Y) / 2f);
}
