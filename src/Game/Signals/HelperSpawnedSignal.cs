namespace MoonlightLodge.Game;

/// <summary>One hired helper was created.</summary>
public sealed class HelperSpawnedSignal : Signal
{
}
