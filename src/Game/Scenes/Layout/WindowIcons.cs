/*
 * Builds the full-screen switch's two pictures from flat shapes on a square running from 0 to 1
 * and registers each under its name; both take their brackets from Corners, which gets its
 * rectangles from Box.
 */
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>The full-screen switch's pictures: a screen with its corners pushed out, or a small dimmed window.</summary>
internal static class WindowIcons
{
    public const string FullScreenOn = "full-screen-on";
    public const string FullScreenOff = "full-screen-off";

    private static readonly Icon OnIcon = new([
        FlatShape.Rectangle(new(0.26f, 0.3f), new(0.74f, 0.7f), 0.03f).Shaded(0.6f),
        .. Corners(0.08f, 0.92f, 1f)]);

    private static readonly Icon OffIcon = new([
        FlatShape.Rectangle(new(0.3f, 0.34f), new(0.7f, 0.66f), 0.03f).Shaded(0.5f),
        FlatShape.Rectangle(new(0.3f, 0.34f), new(0.7f, 0.41f), 0.02f).Shaded(0.8f),
        .. Corners(0.16f, 0.84f, 0.45f)]);

    public static void Register(IconRegistry icons)
    {
        icons.Register(FullScreenOn, OnIcon);
        icons.Register(FullScreenOff, OffIcon);
    }

    // Four L-shaped brackets at the corners of the square from low to high.
    private static FlatShape[] Corners(float low, float high, float brightness)
    {
        const float arm = 0.22f, thick = 0.07f;
        var parts = new List<FlatShape>();
        // The signs point from each corner towards the middle: with high at 0.92 and dx at -1, the
        // long bar runs back to 0.70 and the thin one to 0.85.
        foreach (var (x, dx) in new[] { (low, 1f), (high, -1f) })
        foreach (var (y, dy) in new[] { (low, 1f), (high, -1f) })
        {
            parts.Add(Box(new(x, y), new(x + dx * arm, y + dy * thick)).Shaded(brightness));
            parts.Add(Box(new(x, y), new(x + dx * thick, y + dy * arm)).Shaded(brightness));
        }
        return [.. parts];
    }

    /// <summary>
    /// Sorts the two points on each axis, since a bracket drawn inwards from a high corner ends at
    /// a smaller coordinate than it starts.
    /// </summary>
    private static FlatShape Box(Vector2 a, Vector2 b) => FlatShape.Rectangle(Vector2.Min(a, b), Vector2.Max(a, b));
}
