using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Turns the window's mouse, keyboard and gamepad into the scene's input. The left mouse
/// button is a finger: pressed on a button it clicks the button, anywhere else it holds a
/// floating joystick. WASD, the arrow keys and the first gamepad's left stick steer the
/// joystick while no drag holds it; the function keys go to the scene's key presses. Devices
/// only write the joystick while they are in use, so a direction set by the bot or a test stays.
/// Tab/Shift-Tab, the d-pad, Enter/Space and the pad's south button, Escape and the pad's start
/// button are focus commands; while a panel is open the arrow keys are too, and do not steer.
/// </summary>
internal sealed class InputMapper
{
    private const float GamepadDeadZone = 0.2f;
    private static readonly KeyboardKey[] Arrows = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    private readonly UIPointer pointer = new();
    private readonly UIFocus focus = new();
    private readonly List<KeyboardKey> typed = new();
    private Vector2 lastMouse = new(float.NaN);
    private bool devicesSteering;
    private Joystick? lastJoystick;

    /// <summary>In the last frame the person pressed the mouse, typed a key other than a function key, or steered with the keys or the pad.</summary>
    public bool PersonActed { get; private set; }

    /// <summary>F11 or Alt+Enter in the last frame: switch between the window and full screen.</summary>
    public bool FullScreenAsked { get; private set; }

    public void Apply(Scene scene, Vector2 screenSize)
    {
        var mouse = RL.GetMousePosition();
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        bool pressed = RL.IsMouseButtonPressed(MouseButton.Left);
        PersonActed = pressed;
        if (pressed)
        {
            scene.LastInputDevice = InputDevice.Mouse;
            focus.Hide();
            pointer.Press(scene, mouse, screenSize);
        }
        if (mouse != lastMouse || down) pointer.Move(scene, mouse, screenSize);
        if (RL.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(scene, mouse, screenSize);
        lastMouse = mouse;
        TakeTypedKeys(scene);
        if (typed.Count > 0)
        {
            PersonActed = true;
            scene.LastInputDevice = InputDevice.Keyboard;
        }
        if (AnyPadButton()) scene.LastInputDevice = InputDevice.Gamepad;
        // Only an arrow key needs to know whether a panel is open, and finding out walks the scene.
        bool arrowsNavigate = AnyArrow() && focus.HasOpenPanel(scene);
        focus.Refresh(scene, screenSize);
        FocusCommands(scene, screenSize, arrowsNavigate);

        var joystick = ActiveJoystick(scene);
        if (joystick is null || pointer.IsDraggingJoystick) return;
        var steer = Keys(arrowsSteer: !arrowsNavigate);
        if (steer != Vector2.Zero) scene.LastInputDevice = InputDevice.Keyboard;
        else if ((steer = Gamepad()) != Vector2.Zero) scene.LastInputDevice = InputDevice.Gamepad;
        if (steer != Vector2.Zero)
        {
            PersonActed = true;
            joystick.Direction = steer;
            devicesSteering = true;
        }
        else if (devicesSteering)
        {
            joystick.Direction = Vector2.Zero;
            devicesSteering = false;
        }
    }

    // Raylib queues every key that went down since the last frame, even one already released
    // again: a quick tap never shows as "pressed" in its key state.
    private void TakeTypedKeys(Scene scene)
    {
        typed.Clear();
        FullScreenAsked = false;
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            bool altEnter = alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter;
            if (key == KeyboardKey.F11 || altEnter) FullScreenAsked = true;
            // Alt+Enter is the window's, not a press of the focused button.
            if (altEnter) continue;
            if (key is >= KeyboardKey.F1 and <= KeyboardKey.F12) scene.Keys.Press(KeyCode.F1 + (key - KeyboardKey.F1));
            else typed.Add(key);
        }
    }

    private void FocusCommands(Scene scene, Vector2 screenSize, bool arrowsNavigate)
    {
        bool shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        if (Typed(KeyboardKey.Tab)) focus.Handle(scene, shift ? UICommand.Previous : UICommand.Next, screenSize);
        Direction(scene, screenSize, UICommand.Up, KeyboardKey.Up, GamepadButton.LeftFaceUp, arrowsNavigate);
        Direction(scene, screenSize, UICommand.Down, KeyboardKey.Down, GamepadButton.LeftFaceDown, arrowsNavigate);
        Direction(scene, screenSize, UICommand.Left, KeyboardKey.Left, GamepadButton.LeftFaceLeft, arrowsNavigate);
        Direction(scene, screenSize, UICommand.Right, KeyboardKey.Right, GamepadButton.LeftFaceRight, arrowsNavigate);
        if (typed.Contains(KeyboardKey.Enter) || typed.Contains(KeyboardKey.KpEnter) || typed.Contains(KeyboardKey.Space)
            || PadPressed(GamepadButton.RightFaceDown))
            focus.Handle(scene, UICommand.Press, screenSize);
        if (typed.Contains(KeyboardKey.Escape) || PadPressed(GamepadButton.MiddleRight)) focus.Handle(scene, UICommand.Back, screenSize);
    }

    private void Direction(Scene scene, Vector2 screenSize, UICommand command, KeyboardKey arrow, GamepadButton pad, bool arrowsNavigate)
    {
        if ((arrowsNavigate && Typed(arrow)) || PadPressed(pad)) focus.Handle(scene, command, screenSize);
    }

    // Finding the joystick walks the scene; the one found last serves while it is shown.
    private Joystick? ActiveJoystick(Scene scene)
    {
        if (lastJoystick is not { IsAlive: true } || !lastJoystick.SceneObject.ActiveInHierarchy) lastJoystick = Joystick.FindActive(scene);
        return lastJoystick;
    }

    private bool AnyArrow()
    {
        foreach (var arrow in Arrows)
            if (typed.Contains(arrow) || RL.IsKeyDown(arrow)) return true;
        return false;
    }

    // A held key repeats, as in a text field.
    private bool Typed(KeyboardKey key) => typed.Contains(key) || RL.IsKeyPressedRepeat(key);

    private static bool AnyPadButton() => RL.IsGamepadAvailable(0) && RL.GetGamepadButtonPressed() != (int)GamepadButton.Unknown;

    private static bool PadPressed(GamepadButton button) => RL.IsGamepadAvailable(0) && RL.IsGamepadButtonPressed(0, button);

    private static Vector2 Keys(bool arrowsSteer)
    {
        var v = Vector2.Zero;
        if (RL.IsKeyDown(KeyboardKey.W) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Up))) v.Y += 1f;
        if (RL.IsKeyDown(KeyboardKey.S) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Down))) v.Y -= 1f;
        if (RL.IsKeyDown(KeyboardKey.D) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Right))) v.X += 1f;
        if (RL.IsKeyDown(KeyboardKey.A) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Left))) v.X -= 1f;
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    private static Vector2 Gamepad()
    {
        if (!RL.IsGamepadAvailable(0)) return Vector2.Zero;
        // The pad's y axis points down; the joystick's points forward.
        var v = new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return v.Length() < GamepadDeadZone ? Vector2.Zero : v;
    }
}
