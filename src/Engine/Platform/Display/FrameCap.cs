namespace MoonlightLodge.Engine;

/// <summary>The frame-rate caps the player can choose; <see cref="Vsync"/> follows the monitor's refresh.</summary>
public static class FrameCap
{
    public const int Vsync = 0;

    private static readonly int[] InOrder = [30, 60, 120, 144, Vsync];

    /// <summary>In the order the settings panel steps through them.</summary>
    public static IReadOnlyList<int> Choices => InOrder;

    public static readonly StoredInt Setting = new("display.frameCap", 60, InOrder.Contains, "30, 60, 120, 144 or 0 (the monitor's refresh)");

    /// <summary>The next choice, round again after the last; from an unknown cap, the first.</summary>
    public static int After(int cap) => InOrder[(Array.IndexOf(InOrder, cap) + 1) % InOrder.Length];

    public static string Label(int cap) => cap == Vsync ? "Vsync" : $"{cap} fps";
}
