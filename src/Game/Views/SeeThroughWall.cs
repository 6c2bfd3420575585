using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A room's low wall (its body and cap) that turns faint while it stands between the camera and the player.</summary>
public sealed class SeeThroughWall
{
    /// <summary>How much of the wall's colour stays while it is see-through.</summary>
    public const float FaintOpacity = 0.3f;

    private readonly List<(Shape Shape, Rgba Color)> pieces = [];

    public SeeThroughWall(Shape body)
    {
        Body = body;
        foreach (var shape in body.SceneObject.GetComponentsInChildren<Shape>(includeInactive: true)) pieces.Add((shape, shape.Color));
        var half = body.Size / 2f;
        Box = (body.Transform.Position - half, body.Transform.Position + half);
    }

    public Shape Body { get; }

    /// <summary>The wall's box in the world; the hotel's walls stand square to its plan and never move.</summary>
    public (Vector3 Min, Vector3 Max) Box { get; }

    public bool IsSeeThrough { get; private set; }

    public void SetSeeThrough(bool seeThrough)
    {
        if (seeThrough == IsSeeThrough) return;
        IsSeeThrough = seeThrough;
        foreach (var (shape, color) in pieces) shape.Color = seeThrough ? color.WithOpacity(FaintOpacity) : color;
    }
}
