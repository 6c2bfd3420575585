namespace MoonlightLodge.Game.Data;

/// <summary>How a kind of ghost is drawn.</summary>
public enum GhostLook
{
    SHEET = 0,
    WRAITH = 1,
}
