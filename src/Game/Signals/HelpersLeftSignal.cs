namespace MoonlightLodge.Game.Signals;

/// <summary>Someone left through the exit and no helper remains.</summary>
public sealed class HelpersLeftSignal : Signal
{
}
