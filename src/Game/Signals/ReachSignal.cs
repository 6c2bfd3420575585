namespace MoonlightLodge.Game;

/// <summary>A visitor or helper reached its destination.</summary>
public sealed class ReachSignal : Signal<PersonView>
{
}
