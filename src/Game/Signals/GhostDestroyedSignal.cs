using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Signals;

/// <summary>A ghost was captured in the room.</summary>
public sealed class GhostDestroyedSignal : Signal<RoomView>
{
}
