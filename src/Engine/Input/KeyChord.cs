namespace MoonlightLodge.Engine;

/// <summary>A key, pressed with Shift or without; a chord matches only a press made the same way.</summary>
public readonly record struct KeyChord(KeyCode Key, bool Shift = false)
{
    private const int ShiftFlag = 1000;

    /// <summary>One number for the stored settings: the key's code, plus 1000 with Shift.</summary>
    public int Code => (int)Key + (Shift ? ShiftFlag : 0);

    public static bool TryFromCode(int code, out KeyChord chord)
    {
        bool shift = code >= ShiftFlag;
        var key = (KeyCode)(shift ? code - ShiftFlag : code);
        chord = new KeyChord(key, shift);
        return code >= 0 && Enum.IsDefined(key);
    }

    public static implicit operator KeyChord(KeyCode key) => new(key);
}
