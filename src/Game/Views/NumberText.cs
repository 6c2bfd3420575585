namespace MoonlightLodge.Game.Views;

/// <summary>
/// The one way the game writes a number for the player. In full with its thousands separated while
/// that fits in six characters (up to 99,999); from 100,000 on short, with one decimal and K, M or
/// B (100.0K, 3.1M, 1.0B), rounded to the nearest tenth and never wider. With full numbers chosen
/// every number is written in full ("1,250,000").
/// </summary>
public static class NumberText
{
    /// <summary>The widest number written: "-2,147,483,648".</summary>
    public const int MaxLength = 14;

    /// <summary>The largest number written in full whatever the setting.</summary>
    public const int LargestInFull = 99_999;

    private static readonly (long Unit, char Suffix)[] Units = [(1_000, 'K'), (1_000_000, 'M'), (1_000_000_000, 'B')];

    // The numbers of counters that tick every second, made once: the same strings the runtime keeps for its own small numbers.
    private const int Kept = 1000;
    private static readonly string?[] kept = new string?[Kept];

    /// <summary><paramref name="value"/> as the player reads it; a number under 1,000 is made once and kept.</summary>
    public static string Of(int value, bool full)
    {
        if (value is >= 0 and < Kept) return kept[value] ??= Make(value, full);
        return Make(value, full);
    }

    /// <summary>Writes <paramref name="value"/> into <paramref name="into"/> (at least <see cref="MaxLength"/> long); returns the characters written.</summary>
    public static int Write(int value, bool full, Span<char> into)
    {
        int at = 0;
        if (value < 0) into[at++] = '-';
        long magnitude = Math.Abs((long)value);
        if (full || magnitude <= LargestInFull) return at + Grouped(magnitude, into[at..]);
        return at + Short(magnitude, into[at..]);
    }

    private static string Make(int value, bool full)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(value, full, text)]);
    }

    private static int Grouped(long magnitude, Span<char> into)
    {
        int digits = 1;
        for (long rest = magnitude / 10; rest > 0; rest /= 10) digits++;
        int length = digits + (digits - 1) / 3;
        int at = length;
        for (int written = 0; written < digits; written++)
        {
            if (written > 0 && written % 3 == 0) into[--at] = ',';
            into[--at] = (char)('0' + magnitude % 10);
            magnitude /= 10;
        }
        return length;
    }

    // Tenths of the unit, rounded half up; a count that rounds to 1000.0 of one unit is 1.0 of the next.
    private static int Short(long magnitude, Span<char> into)
    {
        int unit = 0;
        long tenths = Tenths(magnitude, Units[unit].Unit);
        while (tenths >= 10_000 && unit < Units.Length - 1) tenths = Tenths(magnitude, Units[++unit].Unit);
        int at = Grouped(tenths / 10, into);
        into[at++] = '.';
        into[at++] = (char)('0' + tenths % 10);
        into[at++] = Units[unit].Suffix;
        return at;
    }

    private static long Tenths(long magnitude, long unit) => (magnitude * 10 + unit / 2) / unit;
}
