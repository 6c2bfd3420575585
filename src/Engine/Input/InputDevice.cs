namespace MoonlightLodge.Engine;

/// <summary>What the person last played with, so the screen can say which button to press.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
}
