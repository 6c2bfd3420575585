namespace MoonlightLodge.Engine.Raylib;

/// <param name="Uncapped">Draw as fast as possible instead of at most 60 frames per second.</param>
/// <param name="Icon">Shown in the title bar and the task switcher.</param>
public sealed record WindowOptions(int Width, int Height, string Title = "Moonlight Lodge", bool Uncapped = false, RgbaImage? Icon = null);
