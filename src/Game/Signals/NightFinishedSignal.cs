namespace MoonlightLodge.Game;

/// <summary>The night's time is up.</summary>
public sealed class NightFinishedSignal : Signal
{
}
