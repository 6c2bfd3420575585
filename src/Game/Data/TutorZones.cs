namespace MoonlightLodge.Game.Data;

/// <summary>The lobby's zones out during a tutorial step; the others are hidden until a step brings them.</summary>
[Flags]
public enum TutorZones
{
    None = 0,
    OpenHotel = 1,
    Shop = 2,
}
