namespace MoonlightLodge.Engine;

/// <summary>
/// The keys and gamepad buttons pressed for the coming frame, and whether Back reached the scene.
/// The window host (or a test) presses them before the frame; components read them during it;
/// the loop forgets them when the frame ends.
/// </summary>
public sealed class KeyPresses
{
    private readonly bool[] plain = new bool[(int)KeyCode.F12 + 1];
    private readonly bool[] shifted = new bool[(int)KeyCode.F12 + 1];
    private readonly bool[] buttons = new bool[(int)PadButton.RightStick + 1];

    /// <summary>Back (Escape, the bound close key or button) while no panel was open to take it.</summary>
    public bool BackPressed { get; private set; }

    public void Press(KeyChord chord) => (chord.Shift ? shifted : plain)[Index(chord.Key)] = true;

    public void Press(PadButton button) => buttons[(int)button] = true;

    public void PressBack() => BackPressed = true;

    /// <summary>Pressed with Shift exactly when the chord has it.</summary>
    public bool WasPressed(KeyChord chord) => (chord.Shift ? shifted : plain)[Index(chord.Key)];

    /// <summary>Never for <see cref="PadButton.None"/>: an action without a button is not set off by one.</summary>
    public bool WasPressed(PadButton button) => button != PadButton.None && buttons[(int)button];

    public bool WasPressed(InputBinding binding) => WasPressed(binding.Key) || WasPressed(binding.Button);

    internal void Clear()
    {
        Array.Clear(plain);
        Array.Clear(shifted);
        Array.Clear(buttons);
        BackPressed = false;
    }

    // Read every frame, so a plain range check rather than a lookup of the names.
    private int Index(KeyCode key) =>
        (uint)key < (uint)plain.Length ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key code.");
}
