using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A beam of light from the object's position to a target object, else to a target
/// point, else <see cref="Length"/> along the object's forward axis.
/// </summary>
public sealed class Line : Component
{
    public Transform? Target { get; set; }
    public Vector3? TargetPoint { get; set; }
    public float Length { get; set; } = 1f;
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Width of the beam in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Vector3 From => Transform.Position;

    public Vector3 To
    {
        get
        {
            if (Target is not null && Target.SceneObject.IsAlive) return Target.Position;
            if (TargetPoint is { } point) return point;
            return Transform.Position + Transform.Forward * (Length * Transform.LossyScale.Z);
        }
    }
}
