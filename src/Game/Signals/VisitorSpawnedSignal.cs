using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Signals;

/// <summary>A new visitor was created.</summary>
public sealed class VisitorSpawnedSignal : Signal<PersonView>
{
}
