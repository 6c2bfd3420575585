namespace MoonlightLodge.Engine;

/// <summary>
/// The built-in pictures the renderer can draw, each in the image's colour. Square, Rounded and
/// Circle take both fills, Ring the radial one. Any other name is one of the scene's
/// <see cref="Scene.Icons"/>, drawn whole; a name that is neither is drawn as a square.
/// </summary>
public static class Sprites
{
    public const string Square = "square";
    public const string Rounded = "rounded";
    public const string Circle = "circle";
    public const string Ring = "ring";

    /// <summary>Upright bands, the colour and a dark one in turn: what it covers reads as a pattern, not only as a colour.</summary>
    public const string Hatched = "hatched";

    public static bool IsBuiltIn(string name) => name is Square or Rounded or Circle or Ring or Hatched;
}
