namespace MoonlightLodge.Game.Signals;

/// <summary>The night's time is up.</summary>
public sealed class NightFinishedSignal : Signal
{
}
