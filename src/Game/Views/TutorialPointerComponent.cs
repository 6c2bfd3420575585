using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// The tutorial's arrow in the world. It belongs to the character it is placed under, but moves
/// free in the world: near the target it hovers over it, far away it hovers over the character,
/// pointing the way: along the walkable way, at its next corner (a doorway, the corridor's
/// mouth), not through the walls; it may pulse in size.
/// </summary>
public class TutorialPointerComponent : Component
{
    private const float NearDistance = 1.5f;
    private const float FarDistance = 2.5f;
    // The way is looked up again this often, and whenever the target changes.
    private const float WaySeconds = 0.2f;
    // A corner nearer than this is passed already: the arrow points at the one after it.
    private const float CornerReached = 0.4f;

    /// <summary>The walkable ground the way is found on; without it the arrow points straight at the target.</summary>
    internal NavSurface? way;
    private readonly List<Vector3> corners = new(16);
    private Vector3 heading;
    private float wayFoundAt = float.NegativeInfinity;
    private Transform? wayTo;

    internal bool _move;
    internal float _speed;
    internal Vector2 _sizeRange = Vector2.One;

    private Vector3 _minSize;
    private Vector3 _maxSize;
    private float _time;
    private Transform? target;
    private float bound;
    private Transform player = null!;

    protected override void Awake()
    {
        player = Transform.Parent
            ?? throw new InvalidOperationException($"Tutorial arrow '{Name}' must be placed under its character.");
        Transform.SetParent(null);
        _minSize = new Vector3(_sizeRange.X);
        _maxSize = new Vector3(_sizeRange.Y);
    }

    /// <summary>What the arrow points at; none until the first <see cref="SetTarget"/>.</summary>
    public Transform? Target => target;

    /// <summary>Where the arrow points from over the player: the next corner of the walkable way to the target, or the target.</summary>
    public Vector3 Heading => heading;

    public void SetTarget(Transform target)
    {
        this.target = target;
        bound = GetBound(target.SceneObject);
    }

    /// <summary>Height of the object's drawn shape, else of the first shape below it; 1 when nothing is drawn.</summary>
    public static float GetBound(SceneObject obj)
    {
        var shape = obj.GetComponentInChildren<Shape>();
        return shape is null ? 1f : WorldHeight(shape);
    }

    protected override void Update()
    {
        if (target is not null && target.SceneObject.IsAlive) Direct(target);
        if (!_move) return;
        _time += Scene.DeltaTime * _speed;
        Transform.LocalScale = PointerPulse.Size(_minSize, _maxSize, _time);
    }

    private void Direct(Transform target)
    {
        var from = player.Position;
        var to = target.Position;
        float d = Vector3.Distance(from, to);
        heading = NextCorner(from, target);
        var toHeading = heading - from;
        var dir = toHeading.Length() > 0.00001f ? Vector3.Normalize(toHeading) : Vector3.Zero;
        var overTarget = to + Vector3.UnitY * (1f + bound);
        var overPlayer = from + Vector3.UnitY + dir * 0.5f;
        float t = Math.Clamp(d, NearDistance, FarDistance) - NearDistance;
        Transform.Position = overTarget + (overPlayer - overTarget) * t;
        // Near the target it looks down at it; farther out it turns along the way, towards the next corner.
        var look = heading == to ? to : heading with { Y = heading.Y + (Transform.Position.Y - heading.Y) * t };
        Transform.Rotation = Angles.LookRotation(look - Transform.Position);
    }

    // The first corner of the walkable way that is not under the player yet; the target when the way is straight or unknown.
    private Vector3 NextCorner(Vector3 from, Transform target)
    {
        if (way is null) return target.Position;
        float now = Scene.Time;
        if (target != wayTo || now - wayFoundAt >= WaySeconds)
        {
            (wayTo, wayFoundAt) = (target, now);
            if (!way.CalculatePath(from, target.Position, corners)) corners.Clear();
        }
        for (int i = 1; i < corners.Count - 1; i++)
        {
            var corner = corners[i];
            if (Vector2.Distance(new(corner.X, corner.Z), new(from.X, from.Z)) > CornerReached) return corner with { Y = target.Position.Y };
        }
        return target.Position;
    }

    // The vertical size of the world box that holds the shape's box, as an engine's renderer bounds would be.
    private static float WorldHeight(Shape shape)
    {
        var m = shape.Transform.LocalToWorld;
        var size = Vector3.Abs(shape.Size);
        return MathF.Abs(m.M12) * size.X + MathF.Abs(m.M22) * size.Y + MathF.Abs(m.M32) * size.Z;
    }
}
