namespace MoonlightLodge.Engine.Raylib;

/// <param name="Uncapped">Draw as fast as possible, whatever the frame-cap setting says.</param>
/// <param name="Icon">Shown in the title bar and the task switcher.</param>
/// <param name="Place">The remembered windowed place, brought back on screen; null lets the window open centred.</param>
/// <param name="FullScreen">Open full screen; the stored setting is followed from then on.</param>
public sealed record WindowOptions(int Width, int Height, string Title = "Moonlight Lodge", bool Uncapped = false, RgbaImage? Icon = null,
    WindowRect? Place = null, bool FullScreen = false);
