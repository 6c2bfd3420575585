using System.Numerics;
using Raylib_cs;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Feeds triangles to rlgl's vertex batch. Everything, text included, is drawn from the one
/// texture that holds the default font and raylib's solid white patch, so a whole pass is one
/// draw call until the batch buffer fills. Points are in render space (see <see cref="RenderSpace"/>).
/// </summary>
internal sealed unsafe class DrawBatch
{
    private readonly uint texture;
    private readonly Vector2 white;

    public DrawBatch(uint texture, Vector2 whiteTexel)
    {
        this.texture = texture;
        white = whiteTexel;
    }

    public void Begin()
    {
        // Beginning a new primitive mode resets the texture, so the texture comes second.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        RlglCalls.TexCoord2f(white.X, white.Y);
    }

    /// <summary>Ends the primitives and draws what is queued, so that state changes apply after it.</summary>
    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Makes room for the next vertices, drawing the batch first when it is full.</summary>
    public static void Reserve(int vertices) => Rlgl.CheckRenderBatchLimit(vertices);

    public static void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color)
    {
        RlglCalls.Color4ub(color.R, color.G, color.B, color.A);
        RlglCalls.Vertex3f(a.X, a.Y, a.Z);
        RlglCalls.Vertex3f(b.X, b.Y, b.Z);
        RlglCalls.Vertex3f(c.X, c.Y, c.Z);
    }

    public static void Triangle(Vector3 a, Rgba ca, Vector3 b, Rgba cb, Vector3 c, Rgba cc)
    {
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color)
    {
        Reserve(6);
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A textured quad (a glyph): corners clockwise from top-left, texels from top-left to bottom-right.</summary>
    public void TexturedQuad(Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft,
        Vector2 uv0, Vector2 uv1, Rgba color)
    {
        Reserve(6);
        RlglCalls.Color4ub(color.R, color.G, color.B, color.A);
        TexVertex(topLeft, uv0.X, uv0.Y);
        TexVertex(topRight, uv1.X, uv0.Y);
        TexVertex(bottomRight, uv1.X, uv1.Y);
        TexVertex(topLeft, uv0.X, uv0.Y);
        TexVertex(bottomRight, uv1.X, uv1.Y);
        TexVertex(bottomLeft, uv0.X, uv1.Y);
        RlglCalls.TexCoord2f(white.X, white.Y);
    }

    private static void Vertex(Vector3 p, Rgba color)
    {
        RlglCalls.Color4ub(color.R, color.G, color.B, color.A);
        RlglCalls.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void TexVertex(Vector3 p, float u, float v)
    {
        RlglCalls.TexCoord2f(u, v);
        RlglCalls.Vertex3f(p.X, p.Y, p.Z);
    }
}
