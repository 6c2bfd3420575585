namespace MoonlightLodge.Engine;

/// <summary>
/// The keys pressed for the coming frame. The window host (or a test) presses them before the
/// frame; components read them during it; the loop forgets them when the frame ends.
/// </summary>
public sealed class KeyPresses
{
    private readonly bool[] pressed = new bool[(int)KeyCode.Escape + 1];

    public void Press(KeyCode key) => pressed[Index(key)] = true;

    public bool WasPressed(KeyCode key) => pressed[Index(key)];

    internal void Clear() => Array.Clear(pressed);

    private int Index(KeyCode key) =>
        (uint)key < (uint)pressed.Length ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key code.");
}
