namespace MoonlightLodge.Engine;

/// <summary>What sets off one action: a key (or Shift and a key) and a gamepad button. Changed in place when the person rebinds it.</summary>
public sealed class InputBinding(KeyChord key, PadButton button = PadButton.None)
{
    public KeyChord Key { get; set; } = key;
    public PadButton Button { get; set; } = button;
}
