using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Signals;

/// <summary>A visitor or helper reached its destination.</summary>
public sealed class ReachSignal : Signal<PersonView>
{
}
