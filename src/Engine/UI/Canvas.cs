using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The root of screen-space UI. Its widgets are laid out in canvas pixels: the canvas is always
/// <see cref="ReferenceHeight"/> pixels high and as wide as the screen's shape allows, so the UI
/// keeps its proportions in any window size.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 720f;

    /// <summary>Screen pixels per canvas pixel.</summary>
    public static float ScaleFor(Vector2 screenSize) => screenSize.Y > 0f ? screenSize.Y / ReferenceHeight : 1f;

    public static UIRect RectFor(Vector2 screenSize) =>
        new(0f, 0f, screenSize.X / ScaleFor(screenSize), ReferenceHeight);

    public static Vector2 ToCanvas(Vector2 screenPoint, Vector2 screenSize) => screenPoint / ScaleFor(screenSize);
}
