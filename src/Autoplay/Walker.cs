using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// Walks the character to a point the way a thumb on the stick would: it asks the floor for the
/// way, heads for the next corner of it, and turns that heading into a stick direction seen from
/// the camera. The way is asked again now and then and whenever the goal moves; should the
/// character stop moving while it pushes the stick, it steps aside for a moment. The game keeps
/// a push's direction through a camera turn while it is held the same way, so a push held on is
/// worked out against the view it began in, as a thumb that has learnt that would.
/// </summary>
internal sealed class Walker
{
    private const float CornerReached = 0.2f;
    private const float ReplanSeconds = 0.5f;
    private const float GoalMoved = 0.25f;
    private const float StuckWindow = 0.5f;
    private const float StuckDistance = 0.1f;
    private const float SidestepSeconds = 0.3f;

    private static readonly float SamePush = MathF.Cos(Game.Systems.Player.JoystickMoveSystem.SamePushDegrees * MathF.PI / 180f);

    private readonly List<Vector3> corners = new();
    private Vector2 push;
    private Quaternion? pushView;
    private Vector3 plannedGoal = new(float.NaN);
    private float plannedAt = float.NegativeInfinity;
    private int next;
    private Vector3 watchedFrom;
    private float watchedAt = float.NegativeInfinity;
    private float sidestepUntil = float.NegativeInfinity;
    private float sidestepTurn = 90f;

    /// <summary>The stick direction that brings the character to within <paramref name="radius"/> of <paramref name="goal"/>; zero once there.</summary>
    public Vector2 Towards(Sight sight, Vector3 goal, float radius, float now)
    {
        var at = sight.PlayerPosition;
        if (sight.Joystick is { } stick && stick.Direction == Vector2.Zero) pushView = null;
        if (Flat(goal - at).Length() <= radius)
        {
            watchedAt = float.NegativeInfinity;
            return Vector2.Zero;
        }
        if (!(Flat(goal - plannedGoal).Length() <= GoalMoved) || now - plannedAt >= ReplanSeconds) Plan(sight, at, goal, now);
        while (next < corners.Count - 1 && Flat(corners[next] - at).Length() < CornerReached) next++;
        var heading = Flat(corners[next] - at);
        heading = Unstick(heading, at, now);
        return Push(sight.Camera, heading);
    }

    // Held on within the game's tolerance, the push keeps the view it began in; otherwise it is a new push in today's view.
    private Vector2 Push(Camera? camera, Vector3 heading)
    {
        if (pushView is { } view)
        {
            var held = StickFor(view, heading);
            if (held != Vector2.Zero && Vector2.Dot(held, push) >= SamePush) return held;
        }
        var stick = StickFor(camera, heading);
        push = stick;
        pushView = stick == Vector2.Zero || camera is null ? null : camera.Transform.Rotation;
        return stick;
    }

    private void Plan(Sight sight, Vector3 at, Vector3 goal, float now)
    {
        plannedGoal = goal;
        plannedAt = now;
        next = 1;
        if (sight.Floor is not { } floor || !floor.CalculatePath(at, goal, corners) || corners.Count < 2)
        {
            corners.Clear();
            corners.Add(at);
            corners.Add(goal);
        }
    }

    // Pushing without getting anywhere: turn a quarter aside for a moment, the other way each time.
    private Vector3 Unstick(Vector3 heading, Vector3 at, float now)
    {
        if (now < sidestepUntil) return Turn(heading, sidestepTurn);
        if (now - watchedAt > StuckWindow * 2f)
        {
            watchedFrom = at;
            watchedAt = now;
        }
        else if (now - watchedAt >= StuckWindow)
        {
            if (Flat(at - watchedFrom).Length() < StuckDistance)
            {
                sidestepUntil = now + SidestepSeconds;
                sidestepTurn = -sidestepTurn;
                plannedAt = float.NegativeInfinity;
            }
            watchedFrom = at;
            watchedAt = now;
        }
        return heading;
    }

    /// <summary>
    /// The stick direction whose view-relative push runs along <paramref name="heading"/>: the game
    /// turns the stick's (x, y) by the camera and flattens it, so this solves that for (x, y).
    /// </summary>
    internal static Vector2 StickFor(Camera? camera, Vector3 heading) =>
        StickFor(camera is null ? Quaternion.Identity : camera.Transform.Rotation, heading);

    private static Vector2 StickFor(Quaternion view, Vector3 heading)
    {
        if (heading.LengthSquared() < 1e-8f) return Vector2.Zero;
        var right = Flat(Vector3.Transform(Vector3.UnitX, view));
        var forward = Flat(Vector3.Transform(Vector3.UnitZ, view));
        float det = right.X * forward.Z - right.Z * forward.X;
        if (MathF.Abs(det) < 1e-6f) return Vector2.Zero;
        var stick = new Vector2(
            (heading.X * forward.Z - heading.Z * forward.X) / det,
            (right.X * heading.Z - right.Z * heading.X) / det);
        return stick.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(stick);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static Vector3 Turn(Vector3 heading, float degrees) =>
        Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
}
