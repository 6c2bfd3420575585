namespace MoonlightLodge.Game.Signals;

/// <summary>A haptic pulse is asked for.</summary>
public sealed class VibrateSignal : Signal
{
}
