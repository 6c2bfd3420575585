using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>Triangles handed to rlgl's vertex batch as they come, under the scene's light: for what moves.</summary>
internal readonly struct ImmediateTriangles(Rgba light) : ITriangleSink
{
    public void Reserve(int vertices) => DrawBatch.Reserve(vertices);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color) => DrawBatch.Triangle(a, b, c, color.LitBy(light));
}
