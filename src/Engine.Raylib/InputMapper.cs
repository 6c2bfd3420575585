using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Turns the window's mouse, keyboard and gamepad into the scene's input. The left mouse
/// button is a finger: pressed on a button it clicks the button, anywhere else it holds a
/// floating joystick. The scene's bound direction keys, the arrow keys and the first gamepad's
/// left stick steer the joystick while no drag holds it; every key and pad button pressed goes to
/// the scene's key presses. Devices only write the joystick while they are in use, so a direction
/// set by the bot or a test stays. The bound focus keys and buttons are focus commands, as are the
/// fixed ones (Space presses, Escape goes back); while a panel is open the arrow keys are too, and
/// do not steer. While the scene captures a binding, the next key or button goes to it and nothing else.
/// </summary>
internal sealed class InputMapper
{
    private const float GamepadDeadZone = 0.2f;
    private static readonly KeyboardKey[] Arrows = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    private readonly UIPointer pointer = new();
    private readonly UIFocus focus = new();
    private readonly List<KeyChord> typed = new();
    private readonly List<PadButton> padPressed = new();
    private Vector2 lastMouse = new(float.NaN);
    private bool devicesSteering;
    private bool shift;
    private Joystick? lastJoystick;

    /// <summary>In the last frame the person pressed the mouse, typed a key other than a function key, or steered with the keys or the pad.</summary>
    public bool PersonActed { get; private set; }

    /// <summary>The bound full-screen key or button, or Alt+Enter, in the last frame: switch between the window and full screen.</summary>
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
        shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        TakeTypedKeys(scene.Bindings);
        TakePadButtons();
        if (typed.Count > 0) scene.LastInputDevice = InputDevice.Keyboard;
        if (padPressed.Count > 0) scene.LastInputDevice = InputDevice.Gamepad;
        if (scene.Bindings.Capturing is not null)
        {
            if (typed.Count > 0) scene.Bindings.Capture(typed[0]);
            else if (padPressed.Count > 0) scene.Bindings.Capture(padPressed[0]);
            StopSteering(ActiveJoystick(scene));
            return;
        }
        foreach (var key in typed)
            if (key.Key != KeyCode.Escape) scene.Keys.Press(key);
        foreach (var button in padPressed) scene.Keys.Press(button);
        if (typed.Contains(scene.Bindings.FullScreen.Key) || PadPressed(scene.Bindings.FullScreen.Button)) FullScreenAsked = true;
        // Only an arrow key needs to know whether a panel is open, and finding out walks the scene.
        bool arrowsNavigate = AnyArrow() && focus.HasOpenPanel(scene);
        focus.Refresh(scene, screenSize);
        FocusCommands(scene, screenSize, arrowsNavigate);

        var joystick = ActiveJoystick(scene);
        if (joystick is null || pointer.IsDraggingJoystick) return;
        var steer = Keys(scene.Bindings, arrowsSteer: !arrowsNavigate);
        if (steer != Vector2.Zero) scene.LastInputDevice = InputDevice.Keyboard;
        else if ((steer = Gamepad()) != Vector2.Zero) scene.LastInputDevice = InputDevice.Gamepad;
        if (steer != Vector2.Zero)
        {
            PersonActed = true;
            joystick.Direction = steer;
            devicesSteering = true;
        }
        else StopSteering(joystick);
    }

    private void StopSteering(Joystick? joystick)
    {
        if (!devicesSteering || joystick is null) return;
        joystick.Direction = Vector2.Zero;
        devicesSteering = false;
    }

    // Raylib queues every key that went down since the last frame, even one already released
    // again: a quick tap never shows as "pressed" in its key state.
    private void TakeTypedKeys(InputBindings bindings)
    {
        typed.Clear();
        FullScreenAsked = false;
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            bool enter = key is KeyboardKey.Enter or KeyboardKey.KpEnter;
            // Alt+Enter is the window's, not a press of the focused button, and is never captured.
            if (alt && enter)
            {
                if (bindings.Capturing is null) FullScreenAsked = true;
                continue;
            }
            if (!TryKeyCode(key, out var code)) continue;
            typed.Add(new KeyChord(code, shift));
            if (code is < KeyCode.F1 or > KeyCode.F12) PersonActed = true;
        }
    }

    // The pad's pressed buttons in the frame, in their order.
    private void TakePadButtons()
    {
        padPressed.Clear();
        if (!RL.IsGamepadAvailable(0)) return;
        for (var button = PadButton.DpadUp; button <= PadButton.RightStick; button++)
            if (RL.IsGamepadButtonPressed(0, (GamepadButton)(int)button)) padPressed.Add(button);
    }

    // The keypad's Enter is Enter; the engine's key codes are the window's own numbers.
    private static bool TryKeyCode(KeyboardKey key, out KeyCode code)
    {
        code = key == KeyboardKey.KpEnter ? KeyCode.Enter : (KeyCode)(int)key;
        return Enum.IsDefined(code);
    }

    private void FocusCommands(Scene scene, Vector2 screenSize, bool arrowsNavigate)
    {
        var bindings = scene.Bindings;
        if (Typed(bindings[UICommand.Next].Key) || PadPressed(bindings[UICommand.Next].Button))
            focus.Handle(scene, UICommand.Next, screenSize);
        if (Typed(bindings[UICommand.Previous].Key) || PadPressed(bindings[UICommand.Previous].Button))
            focus.Handle(scene, UICommand.Previous, screenSize);
        Direction(scene, screenSize, UICommand.Up, KeyboardKey.Up, arrowsNavigate);
        Direction(scene, screenSize, UICommand.Down, KeyboardKey.Down, arrowsNavigate);
        Direction(scene, screenSize, UICommand.Left, KeyboardKey.Left, arrowsNavigate);
        Direction(scene, screenSize, UICommand.Right, KeyboardKey.Right, arrowsNavigate);
        var press = bindings[UICommand.Press];
        if (typed.Contains(press.Key) || TypedKey(KeyCode.Space) || PadPressed(press.Button))
            focus.Handle(scene, UICommand.Press, screenSize);
        var back = bindings[UICommand.Back];
        if (TypedKey(KeyCode.Escape) || typed.Contains(back.Key) || PadPressed(back.Button)) focus.Handle(scene, UICommand.Back, screenSize);
    }

    private void Direction(Scene scene, Vector2 screenSize, UICommand command, KeyboardKey arrow, bool arrowsNavigate)
    {
        if ((arrowsNavigate && (typed.Contains((KeyCode)(int)arrow) || RL.IsKeyPressedRepeat(arrow)))
            || PadPressed(scene.Bindings[command].Button))
            focus.Handle(scene, command, screenSize);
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
            if (typed.Contains((KeyCode)(int)arrow) || RL.IsKeyDown(arrow)) return true;
        return false;
    }

    // A held key repeats, as in a text field.
    private bool Typed(KeyChord chord) => typed.Contains(chord) || (chord.Shift == shift && RL.IsKeyPressedRepeat((KeyboardKey)(int)chord.Key));

    // A fixed key, with Shift or without.
    private bool TypedKey(KeyCode key) => typed.Contains(new KeyChord(key)) || typed.Contains(new KeyChord(key, Shift: true));

    private bool PadPressed(PadButton button) => button != PadButton.None && padPressed.Contains(button);

    private static Vector2 Keys(InputBindings bindings, bool arrowsSteer)
    {
        var v = Vector2.Zero;
        if (Held(bindings[UICommand.Up]) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Up))) v.Y += 1f;
        if (Held(bindings[UICommand.Down]) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Down))) v.Y -= 1f;
        if (Held(bindings[UICommand.Right]) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Right))) v.X += 1f;
        if (Held(bindings[UICommand.Left]) || (arrowsSteer && RL.IsKeyDown(KeyboardKey.Left))) v.X -= 1f;
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    // Steering keys are held, Shift or not.
    private static bool Held(InputBinding binding) => RL.IsKeyDown((KeyboardKey)(int)binding.Key.Key);

    private static Vector2 Gamepad()
    {
        if (!RL.IsGamepadAvailable(0)) return Vector2.Zero;
        // The pad's y axis points down; the joystick's points forward.
        var v = new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return v.Length() < GamepadDeadZone ? Vector2.Zero : v;
    }
}
