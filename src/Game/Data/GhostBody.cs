namespace MoonlightLodge.Game.Data;

/// <summary>The shape a ghost is built in.</summary>
public enum GhostBody
{
    SHEET = 0,
    WRAITH = 1,
}
