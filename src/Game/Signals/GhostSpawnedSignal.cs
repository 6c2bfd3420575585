using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Signals;

/// <summary>A ghost appeared in the room (only the first of a placement is signalled).</summary>
public sealed class GhostSpawnedSignal : Signal<RoomView, GhostView>
{
}
