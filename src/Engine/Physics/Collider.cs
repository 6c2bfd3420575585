namespace MoonlightLodge.Engine;

/// <summary>
/// A volume of its object, given in the object's local space; position, rotation and scale of
/// the object place it in the world, where it is treated as the box that holds it (spheres stay
/// round for trigger overlaps). It takes part in physics while its object is active.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger blocks nothing and reports characters passing through it; it may be switched at any time.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// False for a solid volume that walkers may still path through, such as an area that is
    /// closed now but is walked into later. Triggers never block navigation.
    /// </summary>
    public bool BlocksNavigation { get; set; } = true;

    /// <summary>The world box holding the collider, as placed now.</summary>
    internal Bounds Bounds => ComputeShape().Box;

    internal int Id { get; set; }
    internal bool Registered { get; set; }

    /// <summary>The world placement as of the current fixed step.</summary>
    internal WorldShape Shape { get; set; }

    /// <summary>Whether the collider belongs to a character (a rigid body or a navigation agent on its object).</summary>
    internal bool OnCharacter { get; set; }

    internal abstract WorldShape ComputeShape();

    internal bool IsOnCharacter() =>
        SceneObject.GetComponent<RigidBody>() is not null || SceneObject.GetComponent<NavAgent>() is not null;

    protected internal override void OnEnable() => Scene.Physics.Add(this);
    protected internal override void OnDisable() => Scene.Physics.Remove(this);
    protected internal override void OnDestroy() => Scene.Physics.Remove(this);
}
