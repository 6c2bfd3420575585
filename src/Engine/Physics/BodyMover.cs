using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Moves one rigid body for a fixed step on the floor plan: its solid colliders, taken as one
/// box, are first pushed out of any solid they were left in, then swept along x and then z,
/// each axis stopping at the first solid in the way. Blocking one axis keeps the other, which
/// is what makes a body slide along a wall. A body stopped by the very edge of a solid, with
/// open floor beside it within its <see cref="RigidBody.CornerMargin"/>, is nudged sideways round
/// the edge instead (corner correction). Vertical motion is not blocked.
/// </summary>
internal static class BodyMover
{
    // Boxes closer than this count as touching, not overlapping.
    private const float Contact = 1e-4f;
    // A solid must rise this far into the body's height to block it, so the floor it stands on does not.
    private const float StandingSkin = 0.05f;

    public static void Move(RigidBody body, float dt, List<Collider> colliders)
    {
        body.ApplyPendingRotation();
        var obj = body.SceneObject;
        var delta = body.Velocity * dt;
        if (!TryGetShape(obj, out var box))
        {
            body.Transform.Position += delta;
            return;
        }

        var push = Depenetrate(ref box, obj, colliders);
        float margin = body.CornerMargin;
        float dx = Sweep(box, obj, colliders, delta.X, alongX: true, out var xStop);
        float nudgeZ = xStop is { } xWall ? Nudge(box, obj, colliders, delta.X - dx, xWall, alongX: true, delta.Z, margin) : 0f;
        box = box.Offset(new Vector3(dx, 0f, 0f));
        float dz = Sweep(box, obj, colliders, Combine(delta.Z, nudgeZ), alongX: false, out var zStop);
        box = box.Offset(new Vector3(0f, 0f, dz));
        if (nudgeZ == 0f && zStop is { } zWall)
        {
            float nudgeX = Nudge(box, obj, colliders, delta.Z - dz, zWall, alongX: false, delta.X, margin);
            // Only the part of the nudge the body's own sideways motion has not already covered.
            float extra = MathF.Sign(nudgeX) * MathF.Max(0f, MathF.Abs(nudgeX) - MathF.Abs(dx));
            dx += Sweep(box, obj, colliders, extra, alongX: true, out _);
        }
        body.Transform.Position += new Vector3(push.X + dx, delta.Y, push.Z + dz);
        // Placed again where the move took them, so later bodies and this step's triggers see the new place.
        TryGetShape(obj, out _);
    }

    /// <summary>Refreshes the placement of the body's colliders and gathers its solid ones into one box.</summary>
    private static bool TryGetShape(SceneObject obj, out Bounds box)
    {
        box = default;
        bool found = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c || !c.IsAlive || !c.Registered) continue;
            c.Place();
            if (c.IsTrigger) continue;
            box = found ? box.Encapsulate(c.Shape.Box) : c.Shape.Box;
            found = true;
        }
        return found;
    }

    private static Vector3 Depenetrate(ref Bounds box, SceneObject obj, List<Collider> colliders)
    {
        var total = Vector3.Zero;
        for (int i = 0; i < colliders.Count; i++)
        {
            var s = colliders[i];
            if (!Overlaps(box, s, obj)) continue;
            var sb = s.Shape.Box;

            // The shortest way out of the solid, along one of the four horizontal directions.
            float left = box.Max.X - sb.Min.X, right = sb.Max.X - box.Min.X;
            float back = box.Max.Z - sb.Min.Z, front = sb.Max.Z - box.Min.Z;
            float best = MathF.Min(MathF.Min(left, right), MathF.Min(back, front));
            var push = best == left ? new Vector3(-left, 0f, 0f)
                : best == right ? new Vector3(right, 0f, 0f)
                : best == back ? new Vector3(0f, 0f, -back)
                : new Vector3(0f, 0f, front);
            box = box.Offset(push);
            total += push;
        }
        return total;
    }

    /// <summary>
    /// The sideways move round the edge of <paramref name="wall"/>, which stopped
    /// <paramref name="blocked"/> of the move along one axis: towards the nearer end of the wall
    /// (else the farther) when it lies within <paramref name="margin"/>, the body's own sideways motion does not
    /// run the other way, and beyond that end the way on is open. As fast as the move it replaces.
    /// </summary>
    private static float Nudge(Bounds box, SceneObject obj, List<Collider> colliders, float blocked, Bounds wall, bool alongX,
        float sideways, float margin)
    {
        if (margin <= 0f || MathF.Abs(blocked) <= Contact) return 0f;
        float min = alongX ? box.Min.Z : box.Min.X, max = alongX ? box.Max.Z : box.Max.X;
        var (wallMin, wallMax) = FlushRun(box, obj, colliders, wall, blocked, alongX);
        float up = wallMax - min + Contact, down = max - wallMin + Contact;
        // The nearer end first; where a wall runs on past it (a short piece between a jamb and the next room), the other.
        float near = up <= down ? up : -down, far = up <= down ? -down : up;
        float clear = Clearing(box, obj, colliders, blocked, alongX, sideways, margin, near);
        return clear != 0f ? clear : Clearing(box, obj, colliders, blocked, alongX, sideways, margin, far);
    }

    /// <summary>
    /// The sideways span of <paramref name="wall"/> with every solid that lines up with its face and
    /// meets it end to end, so two pieces in a row are rounded as one wall, at its true ends.
    /// </summary>
    private static (float Min, float Max) FlushRun(Bounds box, SceneObject obj, List<Collider> colliders, Bounds wall,
        float blocked, bool alongX)
    {
        float face = Face(wall, blocked, alongX);
        float lo = alongX ? wall.Min.Z : wall.Min.X, hi = alongX ? wall.Max.Z : wall.Max.X;
        for (bool grown = true; grown;)
        {
            grown = false;
            for (int i = 0; i < colliders.Count; i++)
            {
                var s = colliders[i];
                if (s.IsTrigger || PhysicsWorld.AreParts(s.SceneObject, obj)) continue;
                var sb = s.Shape.Box;
                if (VerticalOverlap(box, sb) <= StandingSkin || MathF.Abs(Face(sb, blocked, alongX) - face) > Contact) continue;
                float sLo = alongX ? sb.Min.Z : sb.Min.X, sHi = alongX ? sb.Max.Z : sb.Max.X;
                if (sLo > hi + Contact || sHi < lo - Contact || (sLo >= lo && sHi <= hi)) continue;
                (lo, hi, grown) = (MathF.Min(lo, sLo), MathF.Max(hi, sHi), true);
            }
        }
        return (lo, hi);
    }

    // The side of a solid a body moving by blocked along the axis runs into.
    private static float Face(Bounds b, float blocked, bool alongX) =>
        blocked > 0f ? (alongX ? b.Min.X : b.Min.Z) : (alongX ? b.Max.X : b.Max.Z);

    private static float Clearing(Bounds box, SceneObject obj, List<Collider> colliders, float blocked, bool alongX,
        float sideways, float margin, float clear)
    {
        if (MathF.Abs(clear) > margin || sideways * clear < 0f) return 0f;
        var cleared = box.Offset(alongX ? new Vector3(0f, 0f, clear) : new Vector3(clear, 0f, 0f));
        if (Blocked(cleared, obj, colliders)) return 0f;
        float onward = Sweep(cleared, obj, colliders, blocked, alongX, out _);
        if (MathF.Abs(onward) < MathF.Min(MathF.Abs(blocked), 2f * Contact)) return 0f;
        return MathF.Sign(clear) * MathF.Min(MathF.Abs(clear), MathF.Abs(blocked));
    }

    // The body's own motion and a nudge the same way do not add up: the faster of the two is taken.
    private static float Combine(float motion, float nudge) =>
        nudge == 0f ? motion : motion * nudge > 0f ? MathF.Sign(nudge) * MathF.Max(MathF.Abs(motion), MathF.Abs(nudge)) : nudge;

    private static bool Blocked(Bounds box, SceneObject obj, List<Collider> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            if (Overlaps(box, colliders[i], obj)) return true;
        }
        return false;
    }

    // A solid of another object that the box presses into (not merely stands on or touches).
    private static bool Overlaps(Bounds box, Collider solid, SceneObject obj)
    {
        if (solid.IsTrigger) return false;
        var sb = solid.Shape.Box;
        if (VerticalOverlap(box, sb) <= StandingSkin) return false;
        if (Overlap(box.Min.X, box.Max.X, sb.Min.X, sb.Max.X) <= Contact) return false;
        if (Overlap(box.Min.Z, box.Max.Z, sb.Min.Z, sb.Max.Z) <= Contact) return false;
        return !PhysicsWorld.AreParts(solid.SceneObject, obj);
    }

    private static float Sweep(Bounds box, SceneObject obj, List<Collider> colliders, float delta, bool alongX, out Bounds? stop)
    {
        stop = null;
        if (delta == 0f) return 0f;
        float min = alongX ? box.Min.X : box.Min.Z;
        float max = alongX ? box.Max.X : box.Max.Z;
        for (int i = 0; i < colliders.Count; i++)
        {
            var s = colliders[i];
            if (s.IsTrigger) continue;
            var sb = s.Shape.Box;
            if (VerticalOverlap(box, sb) <= StandingSkin) continue;
            float across = alongX
                ? Overlap(box.Min.Z, box.Max.Z, sb.Min.Z, sb.Max.Z)
                : Overlap(box.Min.X, box.Max.X, sb.Min.X, sb.Max.X);
            if (across <= Contact) continue;
            float sMin = alongX ? sb.Min.X : sb.Min.Z;
            float sMax = alongX ? sb.Max.X : sb.Max.Z;
            bool ahead = delta > 0f ? max <= sMin + Contact : min >= sMax - Contact;
            if (!ahead || PhysicsWorld.AreParts(s.SceneObject, obj)) continue;
            float allowed = delta > 0f ? MathF.Max(0f, sMin - max) : MathF.Min(0f, sMax - min);
            if (MathF.Abs(allowed) >= MathF.Abs(delta)) continue;
            delta = allowed;
            stop = sb;
        }
        return delta;
    }

    private static float VerticalOverlap(Bounds a, Bounds b) => Overlap(a.Min.Y, a.Max.Y, b.Min.Y, b.Max.Y);

    private static float Overlap(float aMin, float aMax, float bMin, float bMax) =>
        MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);
}
