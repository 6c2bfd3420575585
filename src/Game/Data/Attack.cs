using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Data;

/// <summary>One damager's running laser attack on one ghost.</summary>
public sealed class Attack(float damage, RoomView roomView, GhostView ghostView)
{
    public float Damage = damage;
    public RoomView RoomView = roomView;
    public GhostView GhostView = ghostView;
}
