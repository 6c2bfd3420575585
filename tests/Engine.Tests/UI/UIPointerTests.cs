/*
 * Checks how mouse or touch input is shared between buttons, a floating joystick and panels that
 * block the pointer. Build creates a scene with an enabled button, a disabled one and a joystick
 * covering both. Tests then send Press, Move and Release to a UIPointer in that order, as one
 * gesture. What lies under the Press decides who owns the gesture until Release: a button keeps
 * the stick away, and a stick being dragged presses no button it passes over.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class UIPointerTests
{
    /// <summary>
    /// Gives a canvas scale of 1, so the positions below are both screen and canvas pixels.
    /// </summary>
    private static readonly Vector2 Screen = new(1280f, 720f);
    // The button covers x 1192..1264, y 16..88 in canvas pixels; the disabled one 1100..1172.
    private static readonly Vector2 OnButton = new(1220f, 50f);
    private static readonly Vector2 OnDisabled = new(1130f, 50f);
    /// <summary>
    /// Outside both buttons, so a press here goes to the joystick.
    /// </summary>
    private static readonly Vector2 OnFloor = new(400f, 500f);

    private sealed class Hud
    {
        public Scene Scene = null!;
        public UIButton Button = null!;
        public UIButton Disabled = null!;
        public Joystick Joystick = null!;
        /// <summary>
        /// Counts clicks of both buttons together, so an expected 0 covers the disabled one too.
        /// </summary>
        public int Clicks;
        public readonly UIPointer Pointer = new();
    }

    private static Hud Build()
    {
        var hud = new Hud();
        var loop = new EngineLoop(TestServices.Create());
        hud.Scene = loop.Load(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            hud.Button = scene.CreateObject("Button", canvas).AddComponent<UIButton>(b =>
            {
                // TopRight puts the left edge at 1280 - 72 = 1208, and the offset of -16 moves it
                // to 1192.
                b.Anchor = UIAnchor.TopRight; b.Offset = new(-16f, 16f); b.Size = new(72f, 72f);
            });
            hud.Disabled = scene.CreateObject("Disabled", canvas).AddComponent<UIButton>(b =>
            {
                b.Anchor = UIAnchor.TopRight; b.Offset = new(-108f, 16f); b.Size = new(72f, 72f); b.Interactable = false;
            });
            // Later in the hierarchy than the buttons, and covering them: buttons still come first.
            hud.Joystick = scene.CreateObject("Joystick", canvas).AddComponent<Joystick>();
        });
        hud.Button.Clicked += () => hud.Clicks++;
        hud.Disabled.Clicked += () => hud.Clicks++;
        loop.StepFrames(1);
        return hud;
    }

    [Fact]
    public void Press_and_release_on_a_button_clicks_it_once_and_leaves_the_stick_alone()
    {
        var hud = Build();

        hud.Pointer.Press(hud.Scene, OnButton, Screen);
        Assert.True(hud.Button.IsPressed);
        // Moves to x = 1160, off the pressed button and onto the disabled one, then back. The
        // press must survive the detour and still end in a single click.
        hud.Pointer.Move(hud.Scene, OnButton + new Vector2(-60f, 0f), Screen);
        hud.Pointer.Move(hud.Scene, OnButton, Screen);
        hud.Pointer.Release(hud.Scene, OnButton, Screen);

        Assert.Equal(1, hud.Clicks);
        Assert.False(hud.Button.IsPressed);
        Assert.False(hud.Joystick.Held);
        Assert.Equal(Vector2.Zero, hud.Joystick.Direction);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_does_not_click_it()
    {
        var hud = Build();

        hud.Pointer.Press(hud.Scene, OnButton, Screen);
        hud.Pointer.Move(hud.Scene, OnFloor, Screen);
        // The pressed look goes as soon as the pointer leaves, before the release.
        Assert.False(hud.Button.IsPressed);
        hud.Pointer.Release(hud.Scene, OnFloor, Screen);

        Assert.Equal(0, hud.Clicks);
        // The gesture began on a button, so the stick does not take it over even though it ends on
        // open floor.
        Assert.False(hud.Joystick.Held);
    }

    [Fact]
    public void A_disabled_button_ignores_the_click_and_still_keeps_the_stick_away()
    {
        var hud = Build();

        hud.Pointer.Press(hud.Scene, OnDisabled, Screen);
        // Ends at y = 90, just below the button's edge at 88, so the stick would move if the
        // disabled button had not claimed the gesture.
        hud.Pointer.Move(hud.Scene, OnDisabled + new Vector2(0f, 40f), Screen);
        hud.Pointer.Release(hud.Scene, OnDisabled, Screen);

        Assert.Equal(0, hud.Clicks);
        Assert.False(hud.Disabled.IsPressed || hud.Disabled.IsHovered);
        Assert.Equal(Vector2.Zero, hud.Joystick.Direction);
    }

    [Fact]
    public void Pressing_elsewhere_holds_a_floating_stick_where_the_press_began()
    {
        var hud = Build();

        hud.Pointer.Press(hud.Scene, OnFloor, Screen);
        Assert.True(hud.Joystick.Held);
        Assert.Equal(OnFloor, hud.Joystick.Origin);

        // The stick's origin is the press position, and Direction grows with the distance from it:
        // 35 pixels give 0.5, so full deflection is at 70.
        hud.Pointer.Move(hud.Scene, OnFloor + new Vector2(35f, 0f), Screen);
        Assert.Equal(new Vector2(0.5f, 0f), hud.Joystick.Direction);

        // Screen y grows downwards while Direction has up as positive, so -300 becomes +1. The
        // length is capped at 1 and the knob stops at Radius from the origin, however far the
        // pointer goes.
        hud.Pointer.Move(hud.Scene, OnFloor + new Vector2(0f, -300f), Screen);
        Assert.Equal(new Vector2(0f, 1f), hud.Joystick.Direction);
        Assert.Equal(OnFloor + new Vector2(0f, -hud.Joystick.Radius), hud.Joystick.Knob);

        hud.Pointer.Move(hud.Scene, OnButton, Screen); // dragging over a button does not press it
        Assert.False(hud.Button.IsPressed);
        // Released over the button, but the drag belongs to the stick, so it resets the stick and
        // clicks nothing.
        hud.Pointer.Release(hud.Scene, OnButton, Screen);
        Assert.False(hud.Joystick.Held);
        Assert.Equal(Vector2.Zero, hud.Joystick.Direction);
        Assert.Equal(0, hud.Clicks);
    }

    [Fact]
    public void A_stick_hidden_mid_drag_is_no_longer_dragged()
    {
        var hud = Build();
        hud.Pointer.Press(hud.Scene, OnFloor, Screen);
        Assert.True(hud.Pointer.IsDraggingJoystick);

        // No Release reaches the pointer here; hiding the stick must be enough to end the drag.
        hud.Joystick.SceneObject.SetActive(false);

        Assert.False(hud.Pointer.IsDraggingJoystick);
    }

    [Fact]
    public void Hover_marks_only_the_interactable_button_under_the_pointer()
    {
        var hud = Build();

        hud.Pointer.Move(hud.Scene, OnButton, Screen);
        Assert.True(hud.Button.IsHovered);

        // Moving on to the disabled button clears the old hover without setting a new one.
        hud.Pointer.Move(hud.Scene, OnDisabled, Screen);
        Assert.False(hud.Button.IsHovered);
        Assert.False(hud.Disabled.IsHovered);
    }

    [Fact]
    public void Screen_positions_are_scaled_to_canvas_pixels()
    {
        var hud = Build();
        // At 2560 x 1440 the canvas scale is 2, so the doubled position (2440, 100) maps back to
        // (1220, 50) on the button.
        var doubled = Screen * 2f;

        hud.Pointer.Press(hud.Scene, OnButton * 2f, doubled);
        hud.Pointer.Release(hud.Scene, OnButton * 2f, doubled);

        Assert.Equal(1, hud.Clicks);
    }

    [Fact]
    public void A_blocking_panel_holds_no_stick_and_hides_the_buttons_below_it_but_not_its_own()
    {
        UIButton below = null!, onPanel = null!;
        Joystick joystick = null!;
        var loop = new EngineLoop(TestServices.Create());
        var scene = loop.Load(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            joystick = s.CreateObject("Joystick", canvas).AddComponent<Joystick>();
            // The panel covers x 440..840, y 210..510; the button below it sits in its middle.
            below = s.CreateObject("Below", canvas).AddComponent<UIButton>(b => b.Size = new(72f, 72f));
            var panel = s.CreateObject("Panel", canvas).AddComponent<UIImage>(i => { i.Size = new(400f, 300f); i.BlocksPointer = true; });
            onPanel = s.CreateObject("On panel", panel.SceneObject).AddComponent<UIButton>(b =>
            {
                // Placed inside the panel, which gives x 604..676 and y 230..302, clear of the
                // button below at y 324..396.
                b.Anchor = UIAnchor.Top; b.Offset = new(0f, 20f); b.Size = new(72f, 72f);
            });
        });
        var clicked = new List<UIButton>();
        below.Clicked += () => clicked.Add(below);
        onPanel.Clicked += () => clicked.Add(onPanel);
        loop.StepFrames(1);
        var pointer = new UIPointer();

        // Makes one whole gesture that drags away and releases back at the start, so a button
        // under the press would get its click. The stick is checked in mid drag, because a release
        // would reset it and hide a mistake.
        void Tap(Vector2 at, Vector2 dragBy)
        {
            pointer.Press(scene, at, Screen);
            pointer.Move(scene, at + dragBy, Screen);
            Assert.False(joystick.Held);
            Assert.Equal(Vector2.Zero, joystick.Direction);
            pointer.Release(scene, at, Screen);
        }

        // Three places on the panel: its bare surface, the spot over the covered button, and its
        // own button. Just the last may click.
        Tap(new Vector2(500f, 480f), new Vector2(60f, 0f));
        Tap(new Vector2(640f, 360f), new Vector2(0f, 60f));
        Tap(new Vector2(640f, 260f), new Vector2(0f, 5f));

        Assert.Equal([onPanel], clicked);
        // x = 400 is left of the panel's edge at 440, so the stick is available again: the panel
        // blocks its own rectangle, not the whole screen.
        pointer.Press(scene, OnFloor, Screen);
        Assert.True(joystick.Held);
    }
}
