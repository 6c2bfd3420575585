/*
 * Sets how a UIText's line sits horizontally in its rectangle.
 */
namespace MoonlightLodge.Engine;

public enum TextAlignment
{
    /// <summary>
    /// First, so it is also the enum's default value.
    /// </summary>
    Center,
    Left,
    Right,
}
