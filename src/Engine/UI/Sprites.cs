namespace MoonlightLodge.Engine;

/// <summary>
/// The named pictures the renderer can draw, each in the image's colour. Square, Rounded and
/// Circle take both fills, Ring the radial one; icons are drawn whole. An unknown name is drawn
/// as a square.
/// </summary>
public static class Sprites
{
    public const string Square = "square";
    public const string Rounded = "rounded";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Coin = "coin";
    public const string Ghost = "ghost";
    public const string Moon = "moon";
    public const string Bed = "bed";
    public const string Up = "up";
    public const string Helper = "helper";
    public const string Star = "star";
    public const string Gear = "gear";
}
