/*
 * Covers the capture of a new key or pad button, and the storing of a key chord as a single
 * number. A capture is begun for one kind of input, fed one input and then a second, and must
 * raise Captured once and be over. The chord tests go from chord to number and back, and turn away
 * numbers that stand for no key.
 */
namespace MoonlightLodge.Engine.Tests;

public class InputBindingsTests
{
    // What the host hands over while a capture runs, and what the scene is told.
    [Theory]
    [InlineData(CaptureKind.Key, KeyCode.O, PadButton.None, "key O")]
    [InlineData(CaptureKind.Key, KeyCode.Escape, PadButton.None, "cancelled")]
    [InlineData(CaptureKind.Key, null, PadButton.South, "cancelled")]
    [InlineData(CaptureKind.Button, null, PadButton.West, "button West")]
    [InlineData(CaptureKind.Button, KeyCode.O, PadButton.None, "cancelled")]
    public void A_capture_takes_the_awaited_kind_and_anything_else_cancels_it(CaptureKind kind, KeyCode? key, PadButton button, string told)
    {
        var bindings = new InputBindings();
        var heard = new List<string>();
        bindings.Captured += (k, b) => heard.Add(k is { } chord ? $"key {chord.Key}" : b != PadButton.None ? $"button {b}" : "cancelled");
        bindings.BeginCapture(kind);

        if (key is { } pressed) bindings.Capture(pressed);
        else bindings.Capture(button);
        // The capture ended with the first input, so this second one must raise nothing; otherwise
        // heard would hold two entries.
        bindings.Capture(KeyCode.P);

        Assert.Equal([told], heard);
        Assert.Null(bindings.Capturing);
    }

    [Theory]
    [InlineData(KeyCode.W, false, 87)]
    [InlineData(KeyCode.Tab, true, 1258)]
    [InlineData(KeyCode.F12, false, 301)]
    public void A_chord_is_stored_as_one_number_and_read_back(KeyCode key, bool shift, int code)
    {
        // The row with shift held shows that the flag survives inside the same number as the key.
        var chord = new KeyChord(key, shift);
        Assert.Equal(code, chord.Code);
        Assert.True(KeyChord.TryFromCode(code, out var read));
        Assert.Equal(chord, read);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(100)]
    [InlineData(999_999)]
    public void A_number_that_is_no_key_is_not_read_as_one(int code) => Assert.False(KeyChord.TryFromCode(code, out _));
}
