namespace MoonlightLodge.Engine;

/// <summary>
/// A component that hears the trigger overlaps of the colliders on its own object.
/// Calls come from the fixed step, once per pair: every enter is later matched by one exit.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}
