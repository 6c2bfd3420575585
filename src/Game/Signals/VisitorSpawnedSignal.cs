namespace MoonlightLodge.Game;

/// <summary>A new visitor was created.</summary>
public sealed class VisitorSpawnedSignal : Signal<PersonView>
{
}
