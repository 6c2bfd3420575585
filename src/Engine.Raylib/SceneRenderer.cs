using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Draws a scene as it stands after a frame: shapes, lines, particles, labels and world panels
/// through the main camera, then the screen UI. Reads the scene only; needs an open window.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly FlatShader flat = new();
    private readonly StaticGeometry statics;
    private readonly SceneCollector collected;
    private readonly PinnedPanelCovers covers = new();
    private readonly PinnedPanelLayout pinned = new();
    private readonly DrawBatch batch;
    private readonly GlyphAtlas font;
    private readonly UiPainter painter;

    public SceneRenderer()
    {
        statics = new StaticGeometry(flat);
        collected = new SceneCollector(statics);
        var fontData = RL.GetFontDefault();
        var shapes = RL.GetShapesTexture();
        if (shapes.Id != fontData.Texture.Id)
            throw new InvalidOperationException("Raylib's shape texture is not its font texture; text and shapes cannot share a batch.");
        RL.SetTextureFilter(fontData.Texture, TextureFilter.Bilinear);
        var white = RL.GetShapesTextureRectangle();
        batch = new DrawBatch(shapes.Id, new Vector2(
            (white.X + white.Width / 2f) / shapes.Width, (white.Y + white.Height / 2f) / shapes.Height));
        font = new GlyphAtlas(fontData);
        painter = new UiPainter(batch, font);
    }

    /// <summary>Moving shapes shown in the last frame, in view or not (each is drawn on its own); a figure for the benchmark.</summary>
    public int ShapeCount => collected.Opaque.Count + collected.Transparent.Count;

    /// <summary>Batches of static shapes shown in the last frame, in view or not; a figure for the benchmark.</summary>
    public int StaticBatchCount => statics.BatchCount;

    public void Draw(Scene scene, int screenWidth, int screenHeight)
    {
        collected.Collect(scene);
        var camera = collected.Camera;
        RL.ClearBackground(camera is null ? new Color(0, 0, 0, 255) : ToColor(camera.Background.LitBy(camera.Light)));
        if (camera is not null) Draw3D(camera, new ViewFrustum(camera, screenWidth / (float)Math.Max(1, screenHeight)), scene.Icons);
        var screen = new Vector2(screenWidth, screenHeight);
        DrawScreenUi(screen, InterfaceSize.Of(scene, screen), scene.Icons);
    }

    private void Draw3D(Camera camera, in ViewFrustum frustum, IconRegistry icons)
    {
        var view = camera.Transform;
        var eye = view.Position;
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        RL.BeginMode3D(new Camera3D
        {
            Position = RenderSpace.From(eye),
            Target = RenderSpace.From(eye + view.Forward),
            Up = RenderSpace.From(view.Up),
            FovY = camera.Projection == Engine.CameraProjection.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Projection == Engine.CameraProjection.Orthographic
                ? Raylib_cs.CameraProjection.Orthographic
                : Raylib_cs.CameraProjection.Perspective,
        });

        // Solids are drawn under the camera's light; beams, particles and labels after them glow as they are.
        var immediate = new ImmediateTriangles(camera.Light);
        statics.SetLight(camera.Light);
        // Solid pieces cover what is behind them: blending them would only read back every pixel.
        Rlgl.DisableColorBlend();
        statics.DrawOpaque(frustum);
        BeginFlat();
        batch.Begin();
        DrawShapes(collected.Opaque, frustum, ref immediate);
        batch.End();
        EndFlat();
        Rlgl.EnableColorBlend();

        // See-through things test depth but do not write it, so they never hide each other.
        Rlgl.DisableDepthMask();
        statics.DrawTransparent(frustum);
        BeginFlat();
        batch.Begin();
        DrawShapes(collected.Transparent, frustum, ref immediate);
        batch.End();
        EndFlat();

        Rlgl.DisableBackfaceCulling();
        batch.Begin();
        var billboard = new Billboard(RenderSpace.From(view.Right), RenderSpace.From(view.Up));
        foreach (var line in collected.Lines) EffectDrawer.Line(line.Line, line.From, eye);
        foreach (var panel in collected.Panels) DrawPanel(panel.Panel, panel.World, icons);
        foreach (var effect in collected.Particles) EffectDrawer.Particles(effect.Effect, effect.Position, billboard, font, batch);
        foreach (var label in collected.Labels) DrawLabel(label.Label, label.World);
        batch.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        RL.EndMode3D();
    }

    private void BeginFlat()
    {
        if (flat.IsReady) RL.BeginShaderMode(flat.Shader);
    }

    private void EndFlat()
    {
        if (flat.IsReady) RL.EndShaderMode();
    }

    private static void DrawShapes(List<SceneCollector.ShapeItem> shapes, in ViewFrustum frustum, ref ImmediateTriangles sink)
    {
        // The bounding sphere is tested before any triangle is made, so a shape out of view costs
        // only this check.
        foreach (var item in shapes)
            if (frustum.Sees(item.World.Translation, ShapeBounds.Radius(item.Shape, item.World)))
                ShapeDrawer.Draw(item.Shape, item.World, ref sink);
    }

    private void DrawPanel(WorldPanel panel, in Matrix4x4 world, IconRegistry icons)
    {
        // Rows one and two of the matrix are the panel's x and y axes in the world. PixelSize
        // shortens them to one UI unit: 0.01 on an object scaled by 2 gives steps of 0.02. The
        // second axis is handed over negated, so it runs down the panel.
        var origin = RenderSpace.From(world.Translation);
        var right = RenderSpace.From(new Vector3(world.M11, world.M12, world.M13) * panel.PixelSize);
        var up = RenderSpace.From(new Vector3(world.M21, world.M22, world.M23) * panel.PixelSize);
        painter.OnPlane(origin, right, -up);
        var drawer = new WidgetDrawer(painter, icons);
        UILayout.Walk(panel.SceneObject, panel.Rect, ref drawer);
    }

    private void DrawLabel(TextLabel label, in Matrix4x4 world)
    {
        if (label.Text.Length == 0) return;
        var right = new Vector3(world.M11, world.M12, world.M13);
        var up = new Vector3(world.M21, world.M22, world.M23);
        float width = font.Measure(label.Text, label.Height);
        // Centres the text on the object: at the origin, unscaled, a width of 6 and a height of 2
        // start at (-3, 1, 0) before mirroring. The axes are not normalised, so the offset grows
        // with the object's scale.
        var topLeft = world.Translation - right * (width / 2f) + up * (label.Height / 2f);
        font.Emit(batch, label.Text, RenderSpace.From(topLeft), RenderSpace.From(right), RenderSpace.From(-up), label.Height, label.Color);
    }

    private void DrawScreenUi(Vector2 screenSize, float interfaceSize, IconRegistry icons)
    {
        if (collected.Canvases.Count == 0 && collected.ScreenPanels.Count == 0) return;
        painter.OnScreen(Canvas.ScaleFor(screenSize, interfaceSize));
        var rect = Canvas.RectFor(screenSize, interfaceSize);
        Rlgl.DisableBackfaceCulling();
        batch.Begin();
        // Labels pinned over the scene go under the screen's own UI, and are left out where they would show through
        // it, hide a shielded thing (the player) or lie over a nearer label; the nearest is drawn last, over anything of a farther one outside its rectangle.
        // The walk for covering widgets is made only when there is a pinned label to hide.
        if (collected.Camera is { } camera && collected.ScreenPanels.Count > 0)
        {
            covers.Collect(collected.Canvases, rect);
            covers.Shield(collected.Shields, camera);
            pinned.Place(collected.ScreenPanels, camera, covers);
            for (int i = pinned.Count - 1; i >= 0; i--)
            {
                var drawer = new WidgetDrawer(painter, icons);
                UILayout.Walk(pinned[i].Panel.SceneObject, pinned[i].Rect, ref drawer);
            }
        }
        foreach (var canvas in collected.Canvases)
        {
            var drawer = new WidgetDrawer(painter, icons);
            UILayout.Walk(canvas.SceneObject, rect, ref drawer);
        }
        batch.End();
        Rlgl.EnableBackfaceCulling();
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Lets go of the GPU's copies; call while the window is still open.</summary>
    public void Dispose()
    {
        statics.Dispose();
        flat.Dispose();
    }
}
