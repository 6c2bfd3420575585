using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A low wall that turns faint while it stands between the camera and the player, so the player is never lost behind it.</summary>
public class SeeThroughWall : Component
{
    /// <summary>How much of the wall's colour stays while it is see-through.</summary>
    public const float FaintOpacity = 0.3f;

    private readonly List<(Shape Shape, Rgba Color)> pieces = [];

    public bool IsSeeThrough { get; private set; }

    /// <summary>The wall's box in the world, from its body; the hotel's walls stand square to its plan.</summary>
    public (Vector3 Min, Vector3 Max) Box
    {
        get
        {
            var half = GetComponent<Shape>()!.Size / 2f;
            var at = Transform.Position;
            return (at - half, at + half);
        }
    }

    public void SetSeeThrough(bool seeThrough)
    {
        if (seeThrough == IsSeeThrough) return;
        IsSeeThrough = seeThrough;
        if (pieces.Count == 0)
        {
            foreach (var shape in SceneObject.GetComponentsInChildren<Shape>(includeInactive: true)) pieces.Add((shape, shape.Color));
        }
        foreach (var (shape, color) in pieces) shape.Color = seeThrough ? color.WithOpacity(FaintOpacity) : color;
    }
}
