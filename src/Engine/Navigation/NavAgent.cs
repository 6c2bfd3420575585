using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A walker on the level's <see cref="NavSurface"/>. Setting a destination asks for a path,
/// which is found at the agent's next update; the agent then walks it at <see cref="Speed"/> in
/// its update, on the floor plan (its height stays as it is), facing the way it goes, until the
/// path left is within <see cref="StoppingDistance"/>. Agents do not block each other and are
/// not blocked by physics.
/// </summary>
public sealed class NavAgent : Component
{
    // An agent this close to its stopping distance has arrived.
    private const float ArrivalTolerance = 1e-4f;

    private readonly NavPath path = new();
    private NavSurface? surface;
    private Vector3 destination;
    private bool enabled = true;
    private int nextCorner;
    private float remaining = float.PositiveInfinity;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 720f;

    public float StoppingDistance { get; set; }

    /// <summary>The surface walked on; the scene's first one unless set.</summary>
    public NavSurface? Surface
    {
        get
        {
            if (surface is null || !surface.IsAlive) surface = Scene.FindFirst<NavSurface>();
            return surface;
        }
        set => surface = value;
    }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>True from a new destination until its path has been found.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath { get; private set; }

    /// <summary>Length of the path left to walk; infinite while the agent has no path.</summary>
    public float RemainingDistance => HasPath ? remaining : float.PositiveInfinity;

    /// <summary>The velocity of the last move; exactly zero when stopped or arrived.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>An agent switched off stands still and drops its path; a destination given meanwhile waits for it to be on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) ClearPath();
        }
    }

    public void SetDestination(Vector3 target)
    {
        destination = target;
        PathPending = true;
    }

    /// <summary>Puts the agent at a point at once, without a path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        PathPending = false;
        ClearPath();
    }

    protected internal override void Update()
    {
        if (!enabled) return;
        if (PathPending) ComputePath();
        Walk(Scene.DeltaTime);
    }

    protected internal override void OnDisable() => ClearPath();

    private void ComputePath()
    {
        PathPending = false;
        var position = Transform.Position;
        var found = Surface;
        if (found is null)
        {
            // Without a surface the way is a straight line.
            path.Clear();
            path.Add(new Vector2(position.X, position.Z));
            path.Add(new Vector2(destination.X, destination.Z));
        }
        else if (!found.FindPath(position, destination, path))
        {
            ClearPath();
            return;
        }
        path.Finish();
        nextCorner = path.Count > 1 ? 1 : 0;
        HasPath = true;
        remaining = path.LengthFrom(new Vector2(position.X, position.Z), nextCorner);
    }

    private void Walk(float dt)
    {
        if (!HasPath || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var position = Transform.Position;
        var start = new Vector2(position.X, position.Z);
        remaining = path.LengthFrom(start, nextCorner);
        float left = remaining - StoppingDistance;
        if (left <= ArrivalTolerance)
        {
            Arrive();
            return;
        }
        float travel = MathF.Min(Speed * dt, left);
        if (!(travel > 0f))
        {
            Velocity = Vector3.Zero;
            return;
        }

        var at = start;
        while (travel > 0f)
        {
            var corner = path[nextCorner];
            float toCorner = Vector2.Distance(at, corner);
            if (travel < toCorner)
            {
                at += (corner - at) * (travel / toCorner);
                break;
            }
            at = corner;
            travel -= toCorner;
            if (nextCorner == path.Count - 1) break;
            nextCorner++;
        }

        Transform.Position = new Vector3(at.X, position.Y, at.Y);
        var moved = at - start;
        Face(moved, dt);
        remaining = path.LengthFrom(at, nextCorner);
        if (remaining - StoppingDistance <= ArrivalTolerance) Arrive();
        else Velocity = new Vector3(moved.X / dt, 0f, moved.Y / dt);
    }

    private void Arrive()
    {
        Velocity = Vector3.Zero;
        remaining = MathF.Min(remaining, StoppingDistance);
    }

    private void Face(Vector2 moved, float dt)
    {
        if (moved.LengthSquared() < 1e-12f) return;
        float current = Angles.YawOf(Transform.Forward);
        float target = Angles.YawOf(new Vector3(moved.X, 0f, moved.Y));
        float turn = Angles.Wrap(target - current + 180f) - 180f;
        float most = MathF.Max(0f, AngularSpeed) * dt;
        turn = Math.Clamp(turn, -most, most);
        Transform.Rotation = Angles.Yaw(current + turn);
    }

    private void ClearPath()
    {
        path.Clear();
        HasPath = false;
        Velocity = Vector3.Zero;
        remaining = float.PositiveInfinity;
    }
}
