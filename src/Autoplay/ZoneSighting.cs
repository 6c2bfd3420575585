using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>A zone on the floor as the player sees it: where it lies, what its icon says, its price and caption.</summary>
/// <param name="Price">The number on the zone, or null when it shows none.</param>
internal readonly record struct ZoneSighting(ZoneView View, Vector3 Position, float HalfSize, ZoneType Type, int? Price, string Caption)
{
    public bool IsRoomZone => Type is ZoneType.OPEN_ROOM or ZoneType.UP_ROOM;

    /// <summary>Whether a point of the floor lies inside the zone's square, kept a little inside its edge.</summary>
    public bool Holds(Vector3 point, float margin = 0.2f) =>
        MathF.Abs(point.X - Position.X) <= HalfSize - margin && MathF.Abs(point.Z - Position.Z) <= HalfSize - margin;
}
