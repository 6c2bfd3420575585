namespace MoonlightLodge.Game.Signals;

/// <summary>The hotel was opened for the night.</summary>
public sealed class NightStartedSignal : Signal
{
}
