using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children, for a point that things will be hung under during play.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Moved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Moved(); }
    }

    /// <summary>The scene's pose stamp of the last change to this transform's local pose or parent.</summary>
    internal long PoseStamp { get; private set; }

    /// <summary>
    /// The latest pose stamp along the way to the root: stamps only grow, so any move of this
    /// transform or of an ancestor, or a new parent, gives a value never seen here before.
    /// </summary>
    internal long WorldPoseStamp
    {
        get
        {
            long stamp = PoseStamp;
            for (var t = Parent; t is not null; t = t.Parent) stamp = Math.Max(stamp, t.PoseStamp);
            return stamp;
        }
    }

    private void Moved() => PoseStamp = SceneObject.Scene.NextPoseStamp();

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateFromQuaternion(LocalRotation)
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            // Under a parent scaled to zero every local position lands on the same point: keep the one there is, not NaN.
            if (!Matrix4x4.Invert(Parent.LocalToWorld, out var inverse)) return;
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent is null
            ? value
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World rotation as Euler angles in degrees, each in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(LocalRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    /// <summary>The world scale along each axis, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the top level).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // A destroyed object has left the tree for good; putting it back would keep it in the scene.
        if (parent == Parent || !SceneObject.IsAlive) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot be its own ancestor.");

        bool wasActive = SceneObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        Detach();
        if (parent is null) SceneObject.Scene.AddRoot(SceneObject);
        else parent.children.Add(this);
        Parent = parent;
        Moved();
        SceneObject.RefreshActiveInHierarchy();

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                KeptScale(scale.X, parentScale.X, LocalScale.X),
                KeptScale(scale.Y, parentScale.Y, LocalScale.Y),
                KeptScale(scale.Z, parentScale.Z, LocalScale.Z));
        }
        SceneObject.Scene.OnHierarchyActivityMaybeChanged(SceneObject, wasActive);
    }

    private static float KeptScale(float world, float parent, float local) => parent == 0f ? local : world / parent;

    internal void Detach()
    {
        SceneObject.Scene.HierarchyChanged();
        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent.children.Remove(this);
        Parent = null;
    }

    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        SceneObject.Scene.HierarchyChanged();
        if (parent is null) SceneObject.Scene.AddRoot(SceneObject);
        else parent.children.Add(this);
        Moved();
        SceneObject.RefreshActiveInHierarchy();
    }
}
