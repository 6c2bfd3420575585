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

    /// <summary>The scene's interface size as a factor (1 at 100%), read every frame by the pointer, the labels and the renderer.</summary>
    public static float Of(Scene scene) => Setting.Read(scene.Services.Settings) / 100f;
}
