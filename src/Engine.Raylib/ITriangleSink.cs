using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>Where the shape drawer's shaded triangles go: straight to rlgl, or into a mesh being built. Points are in render space.</summary>
internal interface ITriangleSink
{
    /// <summary>Says how many vertices are coming, before they come.</summary>
    void Reserve(int vertices);

    void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color);
}
