namespace MoonlightLodge.Engine;

/// <summary>The colour filter the renderer lays over the finished frame: none, or the correction for one kind of colour blindness.</summary>
public static class ColourFilter
{
    public const int Off = 0;

    private static readonly string[] Names = ["off", "protanopia", "deuteranopia", "tritanopia"];

    public static readonly StoredInt Setting = new("display.colourFilter", Off, v => v >= 0 && v < Names.Length,
        "0 (off), 1 (protanopia), 2 (deuteranopia) or 3 (tritanopia)");

    /// <summary>The next filter, round again after the last.</summary>
    public static int After(int filter) => (filter + 1) % Names.Length;

    public static string Label(int filter) => Names[filter];

    /// <summary>The matrix for a stored filter, or null when it is off.</summary>
    public static Matrix3? Correction(int filter) => filter == Off ? null : ColourVision.Correction((ColourBlindness)(filter - 1));
}
