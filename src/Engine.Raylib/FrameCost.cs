namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Where one window frame's time went, in seconds: the game's step (input included), building
/// and submitting the picture, and presenting it (the driver finishing the drawing, the swap and
/// the window's events).
/// </summary>
public readonly record struct FrameCost(double StepSeconds, double DrawSeconds, double PresentSeconds);
