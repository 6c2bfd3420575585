using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;

namespace MoonlightLodge.App.Tests;

/// <summary>
/// The renderer leaves out what lies outside the view. Shapes whose centres are outside, one past
/// each edge, but which reach into the picture (one through a parent's scale) must still be drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public class ViewCullingTests
{
    private const int Width = 200, Height = 150;
    private const float Depth = 6f;
    private static readonly Rgba Background = new(20, 20, 40);

    [DisplayTheory]
    [InlineData(CameraProjection.Perspective, false)]
    [InlineData(CameraProjection.Perspective, true)]
    [InlineData(CameraProjection.Orthographic, false)]
    [InlineData(CameraProjection.Orthographic, true)]
    public void Shapes_reaching_into_the_view_from_past_each_edge_are_drawn(CameraProjection projection, bool isStatic)
    {
        using (var host = TestWindow.Open(Width, Height, "culling"))
        {
            var loop = new EngineLoop(TestServices.Create());
            loop.Load(scene => Build(scene, projection, isStatic));
            host.RunFrame(loop);
            var shot = host.Capture(loop.Scene);

            Assert.True(Drawn(shot, x: 0, y: Height / 2), "left edge");
            Assert.True(Drawn(shot, x: Width - 1, y: Height / 2), "right edge");
            Assert.True(Drawn(shot, x: Width / 2, y: 0), "top edge");
            Assert.True(Drawn(shot, x: Width / 2, y: Height - 1), "bottom edge");
        }
    }

    private static void Build(Scene scene, CameraProjection projection, bool isStatic)
    {
        scene.CreateObject("Camera").AddComponent<Camera>(c =>
        {
            c.Projection = projection;
            c.OrthographicSize = 3f;
            c.Background = Background;
        });
        float halfHeight = projection == CameraProjection.Perspective ? Depth * MathF.Tan(MathF.PI / 6f) : 3f;
        float halfWidth = halfHeight * Width / Height;
        // Each centre lies 0.7 past its edge; each shape reaches 1 from its centre.
        Place(scene, ShapeKind.Box, new Vector3(-halfWidth - 0.7f, 0f, Depth), 2f, 1f, isStatic);
        Place(scene, ShapeKind.Cylinder, new Vector3(halfWidth + 0.7f, 0f, Depth), 2f, 1f, isStatic);
        Place(scene, ShapeKind.Box, new Vector3(0f, halfHeight + 0.7f, Depth), 2f, 1f, isStatic);
        // A small sphere made big by its parent: only the world size tells that it reaches in.
        Place(scene, ShapeKind.Sphere, new Vector3(0f, -halfHeight - 0.7f, Depth), 0.5f, 4f, isStatic);
    }

    private static void Place(Scene scene, ShapeKind kind, Vector3 at, float size, float parentScale, bool isStatic)
    {
        var parent = scene.CreateObject("Holder");
        parent.Transform.LocalPosition = at;
        parent.Transform.LocalScale = new Vector3(parentScale);
        var shape = scene.CreateObject("Shape", parent);
        shape.AddComponent<Shape>(s =>
        {
            s.Kind = kind;
            s.Size = new Vector3(size);
            s.Color = new Rgba(230, 200, 60);
            s.Static = isStatic;
        });
    }

    private static bool Drawn(RgbaImage shot, int x, int y)
    {
        int i = (y * shot.Width + x) * 4;
        return Math.Abs(shot.Pixels[i] - Background.R) + Math.Abs(shot.Pixels[i + 1] - Background.G) + Math.Abs(shot.Pixels[i + 2] - Background.B) > 60;
    }
}
