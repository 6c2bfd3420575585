namespace MoonlightLodge.Engine;

/// <summary>The frame-rate caps the player can choose; <see cref="Vsync"/> follows the monitor's refresh.</summary>
public static class FrameCap
{
    public const int Vsync = 0;

    /// <summary>In the order the settings panel steps through them.</summary>
    public static readonly IReadOnlyList<int> Choices = [30, 60, 120, 144, Vsync];

    public static readonly StoredInt Setting = new("display.frameCap", 60, Choices.Contains, "30, 60, 120, 144 or 0 (the monitor's refresh)");

    public static int After(int cap)
    {
        int at = ((List<int>)[.. Choices]).IndexOf(cap);
        return Choices[(at + 1) % Choices.Count];
    }

    public static string Label(int cap) => cap == Vsync ? "Vsync" : $"{cap} fps";
}
