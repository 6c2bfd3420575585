using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The root of screen-space UI. Its widgets are laid out in canvas pixels, scaled with the
/// window's height: the canvas is <see cref="ReferenceHeight"/> pixels high and as wide as the
/// window's shape gives, but never narrower than <see cref="MinWidth"/>. A narrow or tall window
/// shrinks the UI instead and the canvas grows taller, so UI laid out within that width is never cut off.
/// The interface size (a factor, 1 at 100%) multiplies the scale, and the canvas shrinks by as much.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 720f;
    public const float MinWidth = 960f;

    /// <summary>Screen pixels per canvas pixel: the one UI scale the renderer, the pointer, the pinned labels and the bot share.</summary>
    public static float ScaleFor(Vector2 screenSize, float interfaceSize) =>
        (screenSize.X > 0f && screenSize.Y > 0f ? MathF.Min(screenSize.Y / ReferenceHeight, screenSize.X / MinWidth) : 1f) * interfaceSize;

    public static UIRect RectFor(Vector2 screenSize, float interfaceSize)
    {
        float scale = ScaleFor(screenSize, interfaceSize);
        return new(0f, 0f, MathF.Max(screenSize.X, 0f) / scale, MathF.Max(screenSize.Y / scale, ReferenceHeight / interfaceSize));
    }

    public static Vector2 ToCanvas(Vector2 screenPoint, Vector2 screenSize, float interfaceSize) => screenPoint / ScaleFor(screenSize, interfaceSize);
}
