namespace MoonlightLodge.Engine;

/// <summary>The keys a scene can bind to its own actions; the window host reports their presses.</summary>
public enum KeyCode
{
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    /// <summary>Back (Escape, a gamepad's start button) while no panel is open to take it.</summary>
    Escape,
}
