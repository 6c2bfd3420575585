using System.Numerics;
using MoonlightLodge.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Turns the window's mouse, keyboard and gamepad into the scene's input. The left mouse
/// button is a finger: pressed on a button it clicks the button, anywhere else it holds a
/// floating joystick. WASD, the arrow keys and the first gamepad's left stick steer the
/// joystick while no drag holds it; the function keys go to the scene's key presses. Devices
/// only write the joystick while they are in use, so a direction set by the bot or a test stays.
/// </summary>
internal sealed class InputMapper
{
    private const float GamepadDeadZone = 0.2f;

    private readonly UIPointer pointer = new();
    private Vector2 lastMouse = new(float.NaN);
    private bool devicesSteering;

    /// <summary>In the last frame the person pressed the mouse, or steered with the keys or the pad.</summary>
    public bool PersonActed { get; private set; }

    public void Apply(Scene scene, Vector2 screenSize)
    {
        var mouse = RL.GetMousePosition();
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        bool pressed = RL.IsMouseButtonPressed(MouseButton.Left);
        PersonActed = pressed;
        if (pressed) pointer.Press(scene, mouse, screenSize);
        if (mouse != lastMouse || down) pointer.Move(scene, mouse, screenSize);
        if (RL.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(scene, mouse, screenSize);
        lastMouse = mouse;
        PressKeys(scene);

        var joystick = Joystick.FindActive(scene);
        if (joystick is null || pointer.IsDraggingJoystick) return;
        var steer = Keys();
        if (steer == Vector2.Zero) steer = Gamepad();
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

    // Raylib queues every key that went down since the last frame.
    private static void PressKeys(Scene scene)
    {
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            if (key is >= KeyboardKey.F1 and <= KeyboardKey.F12) scene.Keys.Press(KeyCode.F1 + (key - KeyboardKey.F1));
        }
    }

    private static Vector2 Keys()
    {
        var v = Vector2.Zero;
        if (RL.IsKeyDown(KeyboardKey.W) || RL.IsKeyDown(KeyboardKey.Up)) v.Y += 1f;
        if (RL.IsKeyDown(KeyboardKey.S) || RL.IsKeyDown(KeyboardKey.Down)) v.Y -= 1f;
        if (RL.IsKeyDown(KeyboardKey.D) || RL.IsKeyDown(KeyboardKey.Right)) v.X += 1f;
        if (RL.IsKeyDown(KeyboardKey.A) || RL.IsKeyDown(KeyboardKey.Left)) v.X -= 1f;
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
