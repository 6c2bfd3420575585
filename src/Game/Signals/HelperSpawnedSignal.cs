namespace MoonlightLodge.Game.Signals;

/// <summary>One hired helper was created.</summary>
public sealed class HelperSpawnedSignal : Signal
{
}
