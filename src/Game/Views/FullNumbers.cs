using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>The player's choice to read every number in full ("1,250,000" rather than "1.3M"); off until chosen.</summary>
public static class FullNumbers
{
    public static readonly StoredInt Setting = new("display.fullNumbers", 0, v => v is 0 or 1, "0 or 1");

    // Read every frame by the counters, so that a change shows at once; it allocates nothing.
    public static bool On(Scene scene) => Setting.Read(scene.Services.Settings) == 1;
}
