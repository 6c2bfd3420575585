using System.Globalization;

namespace MoonlightLodge.Engine;

/// <summary>
/// Left-aligned lines of text ("\n" between lines) kept in a reusable buffer, so text that is
/// rewritten every frame allocates nothing once the buffer has grown to fit it.
/// </summary>
public sealed class UITextBlock : UIWidget
{
    private char[] buffer = new char[256];
    private int length;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of the letters in UI pixels.</summary>
    public float FontSize { get; set; } = 18f;

    /// <summary>Distance from one line's top to the next's, in UI pixels.</summary>
    public float LineHeight => FontSize * 1.3f;

    public ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    public int LineCount => length == 0 ? 0 : Text.Count('\n') + 1;

    public UITextBlock Clear()
    {
        length = 0;
        return this;
    }

    public UITextBlock Append(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(buffer.AsSpan(length));
        length += text.Length;
        return this;
    }

    public UITextBlock Append(int value)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, default, CultureInfo.InvariantCulture)) Reserve(buffer.Length);
        length += written;
        return this;
    }

    /// <summary>Appends the member's name.</summary>
    public UITextBlock Append<TEnum>(TEnum value) where TEnum : struct, Enum => Append(EnumNames<TEnum>.Of(value));

    public UITextBlock AppendLine() => Append("\n");

    private void Reserve(int more)
    {
        if (length + more <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + more));
    }

    // The runtime's own enum formatting keeps its name tables where a collection can drop them,
    // so it allocates again after a garbage collection; these tables stay.
    private static class EnumNames<TEnum> where TEnum : struct, Enum
    {
        private static readonly Dictionary<TEnum, string> Names = Enum.GetValues<TEnum>().Distinct().ToDictionary(v => v, v => v.ToString());

        public static string Of(TEnum value) => Names.TryGetValue(value, out var name) ? name : value.ToString();
    }
}
