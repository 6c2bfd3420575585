namespace MoonlightLodge.Game.Signals;

/// <summary>Someone left through the exit and no visitor remains.</summary>
public sealed class VisitorsLeftSignal : Signal
{
}
