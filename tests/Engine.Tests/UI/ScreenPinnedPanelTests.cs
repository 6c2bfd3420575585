using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class ScreenPinnedPanelTests
{
    private static (Camera Camera, WorldPanel Panel) Scene(int width, int height, Vector3 panelAt, int interfaceSize = InterfaceSize.Normal)
    {
        var scene = TestLoop.Create().Scene;
        InterfaceSize.Setting.Write(scene.Services.Settings, interfaceSize);
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.SetScreenSize(width, height);
        var panel = scene.CreateObject("Label").AddComponent<WorldPanel>(p =>
        {
            p.Size = new Vector2(190f, 64f);
            p.PinnedToScreen = true;
            p.ScreenOffset = new Vector2(0f, -36f);
        });
        panel.Transform.Position = panelAt;
        return (camera, panel);
    }

    // On screen a canvas pixel is as large as the window's UI makes it: a 20-pixel caption is 20 pixels
    // high at 1280x720, and follows the window's height (or its width, when it is narrow) and the interface size.
    [Theory]
    [InlineData(1280, 720, 100, 1f)]
    [InlineData(800, 450, 100, 0.625f)]
    [InlineData(1920, 1080, 100, 1.5f)]
    [InlineData(720, 1280, 100, 0.75f)]
    [InlineData(800, 450, 200, 1.25f)]
    [InlineData(1280, 720, 75, 0.75f)]
    public void A_pinned_label_keeps_its_size_in_canvas_pixels_so_on_screen_it_follows_the_window(int width, int height, int interfaceSize,
        float screenPixelsPerPixel)
    {
        var (camera, panel) = Scene(width, height, new Vector3(0f, 0f, 10f), interfaceSize);

        Assert.True(panel.TryPlaceOnScreen(camera, out var placed));

        float scale = Canvas.ScaleFor(new Vector2(width, height), InterfaceSize.Of(camera.Scene, new Vector2(width, height)));
        Assert.Equal(screenPixelsPerPixel, scale, 3);
        Assert.Equal(64f * screenPixelsPerPixel, placed.Height * scale, 3);
        // Centred where the object lands, the screen's middle here, moved by its offset in canvas pixels.
        Assert.Equal(width / 2f, placed.Center.X * scale, 2);
        Assert.Equal(height / 2f, (placed.Center.Y + 36f) * scale, 2);
    }

    [Theory]
    [InlineData(3f, 0f, true)]
    [InlineData(0f, 2f, false)]
    public void A_pinned_label_lands_where_its_object_projects_and_is_not_placed_behind_the_camera(float x, float y, bool inFront)
    {
        var (camera, panel) = Scene(1280, 720, new Vector3(x, y, inFront ? 10f : -10f));

        bool placed = panel.TryPlaceOnScreen(camera, out var rect);

        Assert.Equal(inFront, placed);
        if (!inFront) return;
        Assert.True(camera.TryProject(panel.Transform.Position, out var screenPoint));
        // 60 degrees of height over 720 pixels: 3 units right at 10 away is 3 / (10 tan 30) of half the height.
        Assert.Equal(640f + 360f * 3f / (10f * MathF.Tan(MathF.PI / 6f)), screenPoint.X, 1);
        Assert.Equal(screenPoint.X, rect.Center.X, 2);
    }
}
