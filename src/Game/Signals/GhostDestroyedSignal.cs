namespace MoonlightLodge.Game;

/// <summary>A ghost was captured in the room.</summary>
public sealed class GhostDestroyedSignal : Signal<RoomView>
{
}
