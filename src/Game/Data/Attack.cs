using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Data;

/// <summary>One damager's running laser attack on one ghost. A value, so starting an attack makes no object.</summary>
public readonly record struct Attack(float Damage, RoomView RoomView, GhostView GhostView);
