/*
 * Turns key and button codes into the text used on the controls page, in the help lines and in the
 * log lines about bad bindings. BindingHints.Walk depends on the length of these names: it runs
 * four one-character names together, as in WASD, and otherwise parts them with slashes.
 */
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>How the screen names a key and a gamepad button.</summary>
internal static class KeyNames
{
    /// <summary>
    /// The default for PreviousButton reads "Shift+Tab".
    /// </summary>
    public static string Of(KeyChord chord) => chord.Shift ? "Shift+" + Of(chord.Key) : Of(chord.Key);

    /// <summary>
    /// Letters and digits are cast to char, so their codes must equal the character codes. Function
    /// keys count from F1: F11 lies 10 above it, plus 1 gives "F11". Keys without an arm, such as
    /// Tab, show their enum name.
    /// </summary>
    public static string Of(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => ((char)key).ToString(),
        >= KeyCode.D0 and <= KeyCode.D9 => ((char)key).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => "F" + (key - KeyCode.F1 + 1),
        KeyCode.Apostrophe => "'",
        KeyCode.Comma => ",",
        KeyCode.Minus => "-",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        KeyCode.Semicolon => ";",
        KeyCode.Equal => "=",
        KeyCode.LeftBracket => "[",
        KeyCode.Backslash => "\\",
        KeyCode.RightBracket => "]",
        KeyCode.Grave => "`",
        KeyCode.PageUp => "Page Up",
        KeyCode.PageDown => "Page Down",
        _ => key.ToString(),
    };

    /// <summary>The button's name on both common pads: "A / cross".</summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.None => "none",
        PadButton.DpadUp => "d-pad up",
        PadButton.DpadDown => "d-pad down",
        PadButton.DpadLeft => "d-pad left",
        PadButton.DpadRight => "d-pad right",
        PadButton.North => "Y / triangle",
        PadButton.East => "B / circle",
        PadButton.South => "A / cross",
        PadButton.West => "X / square",
        PadButton.LeftShoulder => "LB / L1",
        PadButton.LeftTrigger => "LT / L2",
        PadButton.RightShoulder => "RB / R1",
        PadButton.RightTrigger => "RT / R2",
        PadButton.Select => "back / select",
        PadButton.Guide => "guide",
        PadButton.Start => "start",
        PadButton.LeftStick => "left stick press",
        PadButton.RightStick => "right stick press",
        _ => button.ToString(),
    };

    /// <summary>The short name, for a line of text: "A".</summary>
    public static string Short(PadButton button)
    {
        string name = Of(button);
        // Finds the separator, spaces included, that Of puts between the two pads' names: "LB /
        // L1" is cut to "LB", while "start" has none and stays whole.
        int slash = name.IndexOf(" / ", StringComparison.Ordinal);
        return slash < 0 ? name : name[..slash];
    }
}
