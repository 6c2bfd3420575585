using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>Triangles gathered into one list and uploaded to the GPU as one mesh: for what stays put.</summary>
internal sealed class MeshTriangles : ITriangleSink
{
    private readonly List<Vector3> points = new();
    private readonly List<Color> colors = new();

    public int VertexCount => points.Count;

    public void Clear()
    {
        points.Clear();
        colors.Clear();
    }

    public void Reserve(int vertices)
    {
        points.EnsureCapacity(points.Count + vertices);
        colors.EnsureCapacity(colors.Count + vertices);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color)
    {
        var shaded = new Color(color.R, color.G, color.B, color.A);
        points.Add(a);
        points.Add(b);
        points.Add(c);
        colors.Add(shaded);
        colors.Add(shaded);
        colors.Add(shaded);
    }

    /// <summary>The triangles so far as a mesh on the GPU; the CPU copy is let go once it is there.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(points.Count, points.Count / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        CollectionsMarshal.AsSpan(points).CopyTo(mesh.VerticesAs<Vector3>());
        CollectionsMarshal.AsSpan(colors).CopyTo(mesh.ColorsAs<Color>());
        RL.UploadMesh(ref mesh, false);
        RL.MemFree(mesh.Vertices);
        RL.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Colors = null;
        return mesh;
    }
}
