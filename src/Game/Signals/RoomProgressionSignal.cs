namespace MoonlightLodge.Game.Signals;

/// <summary>A room was opened or upgraded.</summary>
public sealed class RoomProgressionSignal : Signal
{
}
