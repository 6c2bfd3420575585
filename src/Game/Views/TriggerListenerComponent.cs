using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// Turns the trigger overlaps of its object into events carrying (own object, other collider's
/// object); handlers are called in the order they were added.
/// </summary>
public class TriggerListenerComponent : Component, ITriggerListener
{
    public event Action<SceneObject, SceneObject>? TriggerEnterEvent;
    public event Action<SceneObject, SceneObject>? TriggetExitEvent;

    public void OnTriggerEnter(Collider other) => TriggerEnterEvent?.Invoke(SceneObject, other.SceneObject);

    public void OnTriggerExit(Collider other) => TriggetExitEvent?.Invoke(SceneObject, other.SceneObject);
}
