using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Signals;

/// <summary>A purchase, an upgrade, a tutorial step or a completed task, for the game's books.</summary>
public sealed class HappenedSignal : Signal<Happening>
{
}
