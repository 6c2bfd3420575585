namespace MoonlightLodge.Engine;

public enum ShapeKind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    /// <summary>A flat rectangle in the object's XZ plane, facing up.</summary>
    Plane,
    /// <summary>A flat band in the object's XZ plane, facing up; <see cref="Shape.RingWidth"/> sets its width.</summary>
    Ring,
}
