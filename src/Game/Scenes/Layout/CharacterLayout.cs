using System.Numerics;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// The designers' numbers for the hotel's characters: how fast they walk (units per second) and
/// turn (degrees per second) and where a hunter's laser leaves the gun.
/// </summary>
public static class CharacterLayout
{
    public const float VisitorSpeed = 3.2f;
    public const float VisitorTurnSpeed = 540f;
    public const float HelperSpeed = 4.5f;
    public const float HelperTurnSpeed = 720f;

    public static readonly Vector3 PlayerMuzzle = new(0.32f, 0.92f, 0.6f);
    public static readonly Vector3 HelperMuzzle = new(0.28f, 0.8f, 0.55f);
}
