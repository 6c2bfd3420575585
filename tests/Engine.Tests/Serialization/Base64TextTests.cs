/*
 * Checks Base64Text both ways: known byte and text pairs, texts it must refuse, and a long
 * encoding on one line.
 */
namespace MoonlightLodge.Engine.Tests;

public class Base64TextTests
{
    [Theory]
    [InlineData(new byte[] { 77, 97, 110 }, "TWFu")]
    [InlineData(new byte[] { 77, 97 }, "TWE=")]
    [InlineData(new byte[] { 77 }, "TQ==")]
    [InlineData(new byte[] { 0xFB, 0xFF }, "+/8=")]
    public void Encodes_with_the_standard_alphabet_and_padding_and_decodes_back(byte[] bytes, string text)
    {
        // Three bytes fill four characters, two leave one '=' and one leaves two; 0xFB 0xFF brings
        // in both '+' and '/'.
        Assert.Equal(text, Base64Text.Encode(bytes));
        Assert.True(Base64Text.TryDecode(text, out var decoded));
        Assert.Equal(bytes, decoded);
    }

    [Theory]
    [InlineData("TWF")]
    [InlineData("TW Fu")]
    [InlineData("TWFu\nTWFu")]
    [InlineData("TW-_")]
    [InlineData("T=Fu")]
    [InlineData("%%%%")]
    public void Rejects_text_that_is_not_strict_standard_base64(string text)
    {
        // Covers a wrong length, white space, the URL-safe alphabet, misplaced padding and foreign
        // characters. White space needs its own check because .NET's Convert.FromBase64String
        // skips it.
        Assert.False(Base64Text.TryDecode(text, out _));
    }

    [Fact]
    public void Long_encodings_have_no_line_breaks()
    {
        // A thousand bytes is well past the 76 characters at which MIME-style encoders break
        // lines.
        Assert.DoesNotContain('\n', Base64Text.Encode(new byte[1000]));
    }
}
