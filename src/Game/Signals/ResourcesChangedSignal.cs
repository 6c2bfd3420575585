namespace MoonlightLodge.Game.Signals;

/// <summary>Signed amounts of money and ghosts to add.</summary>
public sealed class ResourcesChangedSignal : Signal<int, int>
{
}
