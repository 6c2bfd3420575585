using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Relays the trigger overlaps of its object's colliders as events carrying the other body's
/// transform. The engine reports trigger volumes only, so there are no solid-contact events.
/// </summary>
public sealed class CollisionListener : Component, ITriggerListener
{
    public event Action<Transform>? TriggerEnterEvent;
    public event Action<Transform>? TriggetExitEvent;

    public void OnTriggerEnter(Collider other) => TriggerEnterEvent?.Invoke(other.Transform);
    public void OnTriggerExit(Collider other) => TriggetExitEvent?.Invoke(other.Transform);
}
