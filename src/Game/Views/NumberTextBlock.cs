using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>Numbers appended to a text block as <see cref="NumberText"/> writes them, without a string.</summary>
public static class NumberTextBlock
{
    public static UITextBlock AppendNumber(this UITextBlock text, int value, bool full)
    {
        Span<char> number = stackalloc char[NumberText.MaxLength];
        return text.Append(number[..NumberText.Write(value, full, number)]);
    }
}
