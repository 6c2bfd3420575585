using System.Text;

namespace MoonlightLodge.Fuzz;

/// <summary>Damages a stored record the ways a disk, a tool or a person can: bytes overwritten, flipped, put in or cut out, numbers set to extremes, a text given a broken character.</summary>
internal sealed class Mutator(Random random)
{
    private static readonly int[] Extremes = [0, 1, -1, 2, 3, 7, 99, 100, 1000, int.MaxValue, int.MinValue, int.MaxValue - 9, -100];
    private static readonly byte[] NamedInt = [23];

    public byte[] Mutate(byte[] sound)
    {
        var bytes = (byte[])sound.Clone();
        int times = random.Next(3) == 0 ? random.Next(2, 5) : 1;
        for (int i = 0; i < times; i++) bytes = Once(bytes);
        return bytes;
    }

    private byte[] Once(byte[] bytes)
    {
        int at = random.Next(bytes.Length);
        switch (random.Next(8))
        {
            case 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 1:
                for (int i = at; i < Math.Min(bytes.Length, at + random.Next(1, 9)); i++) bytes[i] = (byte)random.Next(256);
                return bytes;
            case 2:
                var extra = new byte[random.Next(1, 9)];
                random.NextBytes(extra);
                return [.. bytes[..at], .. extra, .. bytes[at..]];
            case 3:
                return [.. bytes[..at], .. bytes[Math.Min(bytes.Length, at + random.Next(1, 17))..]];
            case 4:
            case 5:
                return WithExtremeNumber(bytes);
            case 6:
                return WithBrokenCharacter(bytes);
            default:
                return WithoutAnEntry(bytes);
        }
    }

    // A named 32-bit integer's value: where a field's range is tested.
    private byte[] WithExtremeNumber(byte[] bytes)
    {
        var starts = Positions(bytes, NamedInt);
        if (starts.Count == 0) return bytes;
        int entry = starts[random.Next(starts.Count)];
        // Earlier damage may have left the name's length anything.
        long nameLength = entry + 6 <= bytes.Length ? BitConverter.ToInt32(bytes, entry + 2) : -1;
        long valueAt = entry + 6 + 2 * nameLength;
        if (nameLength < 0 || valueAt + 4 > bytes.Length) return bytes;
        BitConverter.GetBytes(Extremes[random.Next(Extremes.Length)]).CopyTo(bytes, (int)valueAt);
        return bytes;
    }

    // A lone half of a surrogate pair in one character of a name or text.
    private byte[] WithBrokenCharacter(byte[] bytes)
    {
        var letters = Positions(bytes, Encoding.Unicode.GetBytes("e"));
        if (letters.Count == 0) return bytes;
        int at = letters[random.Next(letters.Count)];
        BitConverter.GetBytes((ushort)(0xD800 + random.Next(0x800))).CopyTo(bytes, at);
        return bytes;
    }

    // A whole field entry cut out: a named integer with its name and value.
    private byte[] WithoutAnEntry(byte[] bytes)
    {
        var starts = Positions(bytes, NamedInt);
        if (starts.Count == 0) return bytes;
        int entry = starts[random.Next(starts.Count)];
        if (entry + 6 > bytes.Length) return bytes;
        long end = entry + 6 + 2L * BitConverter.ToInt32(bytes, entry + 2) + 4;
        return end <= entry || end > bytes.Length ? bytes : [.. bytes[..entry], .. bytes[(int)end..]];
    }

    // Entries of a field start with the entry byte and the name's width byte 1.
    private static List<int> Positions(byte[] bytes, byte[] start)
    {
        var found = new List<int>();
        for (int i = 0; i + start.Length < bytes.Length; i++)
        {
            if (bytes.AsSpan(i, start.Length).SequenceEqual(start) && (start.Length > 1 || bytes[i + 1] == 1)) found.Add(i);
        }
        return found;
    }
}
