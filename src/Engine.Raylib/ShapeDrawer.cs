/*
 * Turns a shape and its world matrix into shaded triangles for whatever sink the caller passes.
 * Boxes, spheres, cylinders and planes are unit meshes stretched by the shape's size, while
 * capsules and rings have their corners worked out here. Every path ends in the same step, which
 * settles winding, shades the face in scene space and only then mirrors it into render space.
 * Nothing is kept between calls.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Draws shapes as flat-shaded triangles: each face is darkened by how far it turns from one
/// fixed light, so tops, fronts and sides read apart without any lighting shader.
/// </summary>
internal static class ShapeDrawer
{
    private const int RingSegments = 32;
    private const float Ambient = 0.5f;
    /// <summary>
    /// Points from a surface towards the light: up, to the left and towards -z.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 1f, -0.7f));

    /// <summary>
    /// Size is multiplied in before the world matrix, so it stretches the mesh along the shape's
    /// own axes. A kind without a case draws nothing.
    /// </summary>
    public static void Draw<TSink>(Shape shape, in Matrix4x4 world, ref TSink sink) where TSink : ITriangleSink
    {
        var size = shape.Size;
        switch (shape.Kind)
        {
            case ShapeKind.Box: Emit(ShapeMeshes.Box, Matrix4x4.CreateScale(size) * world, shape.Color, ref sink); break;
            case ShapeKind.Sphere: Emit(Round(size, world).Sphere, Matrix4x4.CreateScale(size) * world, shape.Color, ref sink); break;
            case ShapeKind.Cylinder: Emit(Round(size, world).Cylinder, Matrix4x4.CreateScale(size) * world, shape.Color, ref sink); break;
            case ShapeKind.Plane: Emit(ShapeMeshes.Plane, Matrix4x4.CreateScale(size) * world, shape.Color, ref sink); break;
            case ShapeKind.Capsule: EmitCapsule(size, world, shape.Color, ref sink); break;
            case ShapeKind.Ring: EmitRing(size, shape.RingWidth, world, shape.Color, ref sink); break;
        }
    }

    /// <summary>
    /// Detail follows the size in the world: a width of 0.5 at scale 1 has radius 0.25 and gets the
    /// coarse meshes, at scale 2 the fine ones.
    /// </summary>
    private static RoundMeshes Round(Vector3 size, in Matrix4x4 world) => ShapeMeshes.Round(ShapeBounds.RoundRadius(size, world));

    private static void Emit<TSink>(Vector3[] mesh, in Matrix4x4 m, Rgba color, ref TSink sink) where TSink : ITriangleSink
    {
        // A negative determinant means the matrix flips the mesh inside out, so the winding must
        // be swapped back for normals to point outwards.
        bool mirrored = m.GetDeterminant() < 0f;
        sink.Reserve(mesh.Length);
        for (int i = 0; i < mesh.Length; i += 3)
            Triangle(Vector3.Transform(mesh[i], m), Vector3.Transform(mesh[i + 1], m), Vector3.Transform(mesh[i + 2], m), color, mirrored, ref sink);
    }

    // A capsule is a sphere cut at its equator with the halves pushed apart, joined by a cylinder side.
    private static void EmitCapsule<TSink>(Vector3 size, in Matrix4x4 world, Rgba color, ref TSink sink) where TSink : ITriangleSink
    {
        float radius = MathF.Min(size.X, size.Z) / 2f;
        // Half the length of the cylinder part. Size (1, 2, 1) gives radius 0.5 and straight 0.5,
        // so the top lies at 1; a height below the diameter leaves a plain sphere.
        float straight = MathF.Max(0f, size.Y / 2f - radius);
        bool mirrored = world.GetDeterminant() < 0f;
        var round = Round(size, world);
        var sphere = round.Sphere;
        var side = round.CylinderSide;
        sink.Reserve(sphere.Length + side.Length);
        for (int i = 0; i < sphere.Length; i += 3)
        {
            // All three corners move with their triangle's half, so none may straddle the equator
            // or it would land on one side whole.
            float shift = sphere[i].Y + sphere[i + 1].Y + sphere[i + 2].Y > 0f ? straight : -straight;
            Triangle(CapsulePoint(sphere[i], size, radius, shift, world), CapsulePoint(sphere[i + 1], size, radius, shift, world),
                CapsulePoint(sphere[i + 2], size, radius, shift, world), color, mirrored, ref sink);
        }
        if (straight <= 0f) return;
        var sideScale = Matrix4x4.CreateScale(size.X, 2f * straight, size.Z) * world;
        for (int i = 0; i < side.Length; i += 3)
            Triangle(Vector3.Transform(side[i], sideScale), Vector3.Transform(side[i + 1], sideScale),
                Vector3.Transform(side[i + 2], sideScale), color, mirrored, ref sink);
    }

    private static Vector3 CapsulePoint(Vector3 unit, Vector3 size, float radius, float shift, in Matrix4x4 world) =>
        Vector3.Transform(new Vector3(unit.X * size.X, unit.Y * 2f * radius + shift, unit.Z * size.Z), world);

    private static void EmitRing<TSink>(Vector3 size, float width, in Matrix4x4 world, Rgba color, ref TSink sink) where TSink : ITriangleSink
    {
        // Height is ignored; a scale of 1 keeps a zero height from zeroing the determinant and
        // hiding a mirrored world.
        var m = Matrix4x4.CreateScale(size.X, 1f, size.Z) * world;
        bool mirrored = m.GetDeterminant() < 0f;
        // Width is a share of the outer radius: 0.25 puts the inner edge at 0.75, and 1 fills the
        // disc.
        float inner = 1f - Math.Clamp(width, 0.01f, 1f);
        sink.Reserve(RingSegments * 6);
        for (int seg = 0; seg < RingSegments; seg++)
        {
            var o0 = ShapeMeshes.CirclePoint(seg, RingSegments);
            var o1 = ShapeMeshes.CirclePoint(seg + 1, RingSegments);
            var i0 = Vector3.Transform(o0 * inner, m);
            var i1 = Vector3.Transform(o1 * inner, m);
            var w0 = Vector3.Transform(o0, m);
            var w1 = Vector3.Transform(o1, m);
            Triangle(i0, w1, w0, color, mirrored, ref sink);
            Triangle(i0, i1, w1, color, mirrored, ref sink);
        }
    }

    private static void Triangle<TSink>(Vector3 a, Vector3 b, Vector3 c, Rgba color, bool mirrored, ref TSink sink) where TSink : ITriangleSink
    {
        if (mirrored) (b, c) = (c, b);
        var normal = Vector3.Cross(b - a, c - a);
        float length = normal.Length();
        // A triangle without area has no normal; it gets ambient light only, avoiding a division
        // by zero.
        float light = length > 0f ? MathF.Max(0f, Vector3.Dot(normal / length, Light)) : 0f;
        // An unrotated top face has a light of about 0.76 and keeps 0.88 of its colour; faces
        // turned away keep 0.5.
        var shaded = color.Scaled(Ambient + (1f - Ambient) * light);
        // Render space mirrors x, which reverses the winding: hand the corners over as a, c, b.
        sink.Triangle(RenderSpace.From(a), RenderSpace.From(c), RenderSpace.From(b), shaded);
    }
}
