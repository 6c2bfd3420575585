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

    // What Shape and OnCharacter were last worked out for: the transforms' pose stamp (-1: not yet,
    // or the volume itself changed) and the number of components on the object.
    private long placedAt = -1;
    private int componentsSeen = -1;

    internal int Id { get; set; }
    internal bool Registered { get; set; }

    /// <summary>The world placement as of the current fixed step.</summary>
    internal WorldShape Shape { get; private set; }

    /// <summary>Whether the collider belongs to a character (a rigid body or a navigation agent on its object).</summary>
    internal bool OnCharacter { get; private set; }

    internal abstract WorldShape ComputeShape();

    internal bool IsOnCharacter() =>
        SceneObject.GetComponent<RigidBody>() is not null || SceneObject.GetComponent<NavAgent>() is not null;

    /// <summary>Brings Shape and OnCharacter up to date, working them out again only where something changed.</summary>
    internal void Place()
    {
        long stamp = Transform.WorldPoseStamp;
        if (stamp != placedAt)
        {
            placedAt = stamp;
            Shape = ComputeShape();
        }
        // Components only ever join an object (they die with it), so an unchanged count means the same answer.
        int components = SceneObject.Components.Count;
        if (components != componentsSeen)
        {
            componentsSeen = components;
            OnCharacter = IsOnCharacter();
        }
    }

    /// <summary>The volume's own size or centre changed: its world shape is worked out again at the next step.</summary>
    private protected void Reshape() => placedAt = -1;

    protected internal override void OnEnable() => Scene.Physics.Add(this);
    protected internal override void OnDisable() => Scene.Physics.Remove(this);
    protected internal override void OnDestroy() => Scene.Physics.Remove(this);
}
