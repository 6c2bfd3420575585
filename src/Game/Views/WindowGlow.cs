using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>The light in a window: unseen by day, warm at night; the night light says how much.</summary>
public class WindowGlow : Component
{
    internal UIImage pane = null!;
    internal Rgba color;

    public void Shine(float amount) => pane.Color = color.WithOpacity(amount * color.A / 255f);
}
