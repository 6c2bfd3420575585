namespace MoonlightLodge.Game.Signals;

/// <summary>The tutorial advanced a step: take the next mission.</summary>
public sealed class ChangeMissionSignal : Signal
{
}
