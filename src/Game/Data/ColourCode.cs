using System.Globalization;

namespace MoonlightLodge.Game.Data;

/// <summary>A colour as the tuning writes it: # and six hexadecimal digits, red, green, blue.</summary>
public static class ColourCode
{
    public static bool TryParse(string? code, out uint rgb)
    {
        rgb = 0;
        return code is ['#', .. var digits] && digits.Length == 6
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgb);
    }

    /// <summary>The colour of a code the tuning's checks have passed.</summary>
    public static uint Parse(string code) =>
        TryParse(code, out var rgb) ? rgb : throw new FormatException($"\"{code}\" is no colour #RRGGBB");
}
