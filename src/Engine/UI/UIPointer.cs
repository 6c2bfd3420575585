using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Routes one pointer (the mouse) to the screen UI: a press on a button presses that button and
/// clicks it when released over it; a press anywhere else inside a joystick's area grabs the
/// floating stick until release; a press on a pointer-blocking image does neither. A press on a
/// slider's track moves the slider there, and it follows the pointer until release. Positions
/// are screen pixels.
/// </summary>
public sealed class UIPointer
{
    private readonly List<Canvas> canvases = new();
    private UIButton? pressed;
    private UISlider? sliding;
    private UIRect slidingTrack;
    private UIButton? hovered;
    private Joystick? dragging;

    /// <summary>A drag holds the stick; a stick hidden mid-drag has let go, so the keys steer again.</summary>
    public bool IsDraggingJoystick => dragging is { IsAlive: true, Held: true };

    public void Press(Scene scene, Vector2 screenPoint, Vector2 screenSize)
    {
        var point = Canvas.ToCanvas(screenPoint, screenSize, InterfaceSize.Of(scene, screenSize));
        var hit = HitTest(scene, point, screenSize);
        if (hit.Button is not null)
        {
            // A disabled button still keeps the stick away, and its click is refused.
            pressed = hit.Button;
            pressed.IsPressed = pressed.Interactable;
            if (pressed.Interactable && pressed.SceneObject.GetComponent<UISlider>() is { } slider)
            {
                sliding = slider;
                slidingTrack = hit.ButtonRect;
                Slide(point);
            }
        }
        else if (hit.Joystick is not null && !hit.Blocked)
        {
            dragging = hit.Joystick;
            dragging.Press(point);
        }
    }

    public void Move(Scene scene, Vector2 screenPoint, Vector2 screenSize)
    {
        var point = Canvas.ToCanvas(screenPoint, screenSize, InterfaceSize.Of(scene, screenSize));
        if (IsDraggingJoystick) dragging!.Drag(point);
        if (sliding is { IsAlive: true }) Slide(point);
        var top = HitTest(scene, point, screenSize).Button;
        if (hovered != top)
        {
            if (hovered is not null) hovered.IsHovered = false;
            hovered = top;
        }
        if (hovered is not null) hovered.IsHovered = hovered.Interactable;
        if (pressed is not null) pressed.IsPressed = pressed == top && pressed.Interactable;
    }

    public void Release(Scene scene, Vector2 screenPoint, Vector2 screenSize)
    {
        var point = Canvas.ToCanvas(screenPoint, screenSize, InterfaceSize.Of(scene, screenSize));
        sliding = null;
        if (pressed is not null)
        {
            var button = pressed;
            pressed = null;
            button.IsPressed = false;
            if (button.IsAlive && HitTest(scene, point, screenSize).Button == button) button.Click();
        }
        if (dragging is not null)
        {
            if (dragging.IsAlive) dragging.Release();
            dragging = null;
        }
    }

    private void Slide(Vector2 point) =>
        sliding!.MoveToFraction(slidingTrack.Width > 0f ? (point.X - slidingTrack.X) / slidingTrack.Width : 0f);

    private Hit HitTest(Scene scene, Vector2 point, Vector2 screenSize)
    {
        var finder = new Hit { Point = point };
        var rect = Canvas.RectFor(screenSize, InterfaceSize.Of(scene, screenSize));
        ActiveComponents.Collect(scene, canvases);
        foreach (var canvas in canvases) UILayout.Walk(canvas.SceneObject, rect, ref finder);
        return finder;
    }

    // The last widget visited is drawn on top, so the last one under the point wins. A blocking
    // image hides the buttons drawn before it; the joystick, below everything, stays blocked.
    private struct Hit : IUIVisitor
    {
        public Vector2 Point;
        public UIButton? Button;
        public UIRect ButtonRect;
        public Joystick? Joystick;
        public bool Blocked;

        public void Visit(UIWidget widget, UIRect rect)
        {
            if (!rect.Contains(Point)) return;
            if (widget is UIButton button)
            {
                Button = button;
                ButtonRect = rect;
            }
            else if (widget is UIImage { BlocksPointer: true })
            {
                Button = null;
                Blocked = true;
            }
            else if (widget is Joystick joystick) Joystick = joystick;
        }
    }
}
