namespace MoonlightLodge.Game.Data;

/// <summary>
/// A kind of ghost. The first kind is the one every hotel has; a later kind haunts from its
/// hotel on, taking its chance of the ghosts that appear there.
/// </summary>
public sealed class GhostKind
{
    public string Name = "";
    public GhostLook Look = new();
    public float Health;
    public int FromHotel;
    public int SpawnChance;
}
