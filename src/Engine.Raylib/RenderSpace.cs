using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The scene uses +z forward with +x to the right of the view (left-handed); OpenGL is
/// right-handed. Mirroring x when handing points to rlgl keeps +x on the right of the screen.
/// Mirroring reverses triangle winding, which the shape drawer accounts for.
/// </summary>
internal static class RenderSpace
{
    public static Vector3 From(Vector3 scenePoint) => new(-scenePoint.X, scenePoint.Y, scenePoint.Z);
}
