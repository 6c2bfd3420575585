namespace MoonlightLodge.Engine.Raylib;

/// <param name="Uncapped">Draw as fast as possible instead of at most 60 frames per second.</param>
public sealed record WindowOptions(int Width, int Height, string Title = "Moonlight Lodge", bool Uncapped = false);
