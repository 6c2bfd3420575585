using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay;

/// <summary>Clicks on-screen buttons the way the mouse does: a press and a release at the button's middle, through the pointer.</summary>
internal sealed class Clicker
{
    private readonly UIPointer pointer = new();
    private readonly List<Canvas> canvases = new();

    /// <summary>False when the button is not on the screen.</summary>
    public bool Click(Scene scene, UIButton button)
    {
        var camera = Camera.FindMain(scene);
        var screen = camera is null ? new Vector2(1280f, 720f) : new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        var finder = new Finder { Wanted = button };
        float interfaceSize = InterfaceSize.Of(scene, screen);
        var canvasRect = Canvas.RectFor(screen, interfaceSize);
        scene.FindAll(canvases);
        foreach (var canvas in canvases) UILayout.Walk(canvas.SceneObject, canvasRect, ref finder);
        if (finder.Rect is not { } rect) return false;
        var point = rect.Center * Canvas.ScaleFor(screen, interfaceSize);
        pointer.Press(scene, point, screen);
        pointer.Release(scene, point, screen);
        return true;
    }

    private struct Finder : IUIVisitor
    {
        public UIWidget Wanted;
        public UIRect? Rect;

        public void Visit(UIWidget widget, UIRect rect)
        {
            if (widget == Wanted) Rect = rect;
        }
    }
}
