using System.Diagnostics.CodeAnalysis;

namespace MoonlightLodge.Engine;

/// <summary>Standard Base64 (RFC 4648 alphabet, "=" padding, no line breaks).</summary>
public static class Base64Text
{
    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>Strict: whitespace, other characters or a length that is not a multiple of 4 fail.</summary>
    public static bool TryDecode(string text, [NotNullWhen(true)] out byte[]? bytes)
    {
        bytes = null;
        if (text.Length % 4 != 0) return false;
        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('+' or '/' or '=')) return false;
        }

        var buffer = new byte[text.Length / 4 * 3];
        if (!Convert.TryFromBase64String(text, buffer, out var written)) return false;
        bytes = buffer[..written];
        return true;
    }
}
