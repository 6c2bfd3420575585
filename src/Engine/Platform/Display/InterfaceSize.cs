using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// How large the screen's text, counters, panels and pinned labels are drawn, in percent, on top of the
/// window-height scaling: 75 to 200 in steps of 25, 100 until changed.
/// </summary>
public static class InterfaceSize
{
    public const int Normal = 100;
    public const int Smallest = 75;
    public const int Largest = 200;
    public const int Step = 25;

    public static readonly StoredInt Setting = new("display.interfaceSize", Normal,
        v => v >= Smallest && v <= Largest && (v - Smallest) % Step == 0, "75 to 200 in steps of 25");

    /// <summary>The next size, back to the smallest after the largest.</summary>
    public static int After(int percent) => percent >= Largest ? Smallest : percent + Step;

    public static string Label(int percent) => $"{percent}%";

    /// <summary>
    /// The interface size the scene is drawn at on a screen of <paramref name="screenSize"/>, as a factor (1 at 100%): the
    /// chosen one, or less while an open box that must show whole would not fit (see <see cref="FitOnScreen"/>).
    /// Read every frame by the pointer, the focus, the pinned labels, the bot and the renderer.
    /// </summary>
    public static float Of(Scene scene, Vector2 screenSize)
    {
        float size = Setting.Read(scene.Services.Settings) / 100f;
        var fits = scene.OpenFits;
        for (int i = 0; i < fits.Count; i++) size = MathF.Min(size, fits[i].LargestFitting(screenSize));
        return size;
    }
}
