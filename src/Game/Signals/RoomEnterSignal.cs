using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Signals;

/// <summary>A damager (player or helper) entered the room.</summary>
public sealed class RoomEnterSignal : Signal<RoomView, DamagerView>
{
}
