using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.TestKit;

/// <summary>
/// Walks the player as a newcomer at the keyboard does: it looks where the target is on the
/// screen, holds the one or two keys of the eight directions nearest to it and decides again
/// every 200 ms. It knows nothing of the walkable grid; it only sees rooms and their doors, so a
/// target in another room is reached through that room's door, and one outside the room it
/// stands in through its own door. It counts how often it stops against something and how
/// often it is stuck (a second of held keys without getting any closer). With a reaction time it
/// decides on where it saw the player that long ago, as a person's hands lag their eyes.
/// </summary>
public sealed class KeyboardWalker(HotelHarness run, float reactionSeconds = 0f)
{
    public const float DecisionSeconds = 0.2f;
    private const float StuckSeconds = 1f;
    private const float Progress = 0.1f;
    // A person stops once on the spot; a tighter reach would only make them dither round it.
    private const float SmallestReach = 0.6f;
    // How far past the wall line the door is aimed at, so the walk goes through rather than up to it.
    private const float ThroughDoor = 0.9f;
    // How far inside the corridor's mouth it is aimed at.
    private const float MouthMargin = 0.9f;
    // Moving less than this share of the keys' full speed in a frame is a stop against something.
    private const float Stopped = 0.3f;

    private Vector2 keys;
    private Vector2 keysLastFrame;
    private float decidedAt = float.NegativeInfinity;
    private bool arrived;
    private Vector3 lastFeet = new(float.NaN);
    private Vector3 aim = new(float.NaN);
    private float closest;
    private float closerAt;
    private bool stuckCounted;
    private bool againstSomething;
    // Where the player stood in the last frames, newest last, for the reaction time.
    private readonly Queue<Vector3> seen = new();

    /// <summary>How often the player stopped against something while keys were held.</summary>
    public int Bumps { get; private set; }

    /// <summary>How often a second of held keys brought the player no closer to where it was heading.</summary>
    public int Stuck { get; private set; }

    /// <summary>The keys held: x right, y up the screen, each -1, 0 or 1.</summary>
    public Vector2 Keys => keys;

    public Vector3 Feet => run.PlayerView.Transform.Position;

    // Where the player stood a reaction time ago.
    private Vector3 SeenFeet => seen.Count > 0 ? seen.Peek() : Feet;

    /// <summary>Called every frame: holds keys towards the target and is true once, at a decision, the player was within <paramref name="reach"/>.</summary>
    public bool Towards(Vector3 target, float reach = SmallestReach)
    {
        Watch();
        float now = run.Loop.Scene.Time;
        if (now - decidedAt < DecisionSeconds - 1e-4f) return arrived;
        decidedAt = now;
        var feet = SeenFeet;
        arrived = Flat(target - feet).Length() <= MathF.Max(reach, SmallestReach);
        if (arrived || !run.Scene.Joystick.SceneObject.ActiveInHierarchy)
        {
            Hold(Vector2.Zero);
            return arrived;
        }
        var next = Waypoint(feet, target);
        if (!(Vector3.Distance(next, aim) <= 0.01f))
        {
            aim = next;
            closest = Flat(aim - feet).Length();
            closerAt = now;
            stuckCounted = false;
        }
        Hold(KeysTowards(feet, next));
        return false;
    }

    /// <summary>Walks until within <paramref name="reach"/> of the point; false when the time ran out first.</summary>
    public bool WalkTo(Vector3 target, float reach, float timeoutSeconds)
    {
        for (int frame = 0; frame < TestLoop.FramesIn(timeoutSeconds); frame++)
        {
            if (Towards(target, reach)) return true;
            run.Step();
        }
        Stop();
        return false;
    }

    public void Stop() => Hold(Vector2.Zero);

    /// <summary>The room whose floor holds the point, if any.</summary>
    public RoomView? RoomAt(Vector3 point)
    {
        foreach (var room in run.Level.RoomViews)
        {
            float halfLength = ((BoxCollider)room.roomCollider).Size.Z / 2f, middle = room.Transform.Position.Z;
            var door = room.CurrentModel?.Door.Transform.Position ?? room.Transform.Position;
            // Past the corridor wall, within the room's length.
            bool inside = MathF.Sign(point.X - door.X) == MathF.Sign(room.Transform.Position.X - door.X)
                && MathF.Abs(point.X - door.X) > HotelLayout.WallThickness && MathF.Abs(point.Z - middle) <= halfLength;
            if (inside) return room;
        }
        return null;
    }

    private void Hold(Vector2 held)
    {
        keys = held;
        run.SetJoystick(held == Vector2.Zero ? held : Vector2.Normalize(held));
    }

    // Through the door of the room being left, then through the door of the room wanted; between
    // the lobby and the corridor through the corridor's mouth when a wall stands on the straight line.
    private Vector3 Waypoint(Vector3 feet, Vector3 target)
    {
        var here = RoomAt(feet);
        var there = RoomAt(target);
        var next = here is not null && here != there ? DoorPoint(here, inward: false)
            : there is not null && here != there ? DoorPoint(there, inward: true)
            : target;
        return here is null ? ThroughMouth(feet, next) : next;
    }

    private static Vector3 ThroughMouth(Vector3 feet, Vector3 next)
    {
        float line = HotelLayout.LobbyDepth, open = HotelLayout.CorridorHalfWidth - MouthMargin;
        if ((feet.Z < line) == (next.Z < line)) return next;
        float crossing = feet.X + (next.X - feet.X) * (line - feet.Z) / (next.Z - feet.Z);
        if (MathF.Abs(crossing) <= open) return next;
        float side = feet.Z < line ? 1f : -1f;
        return new Vector3(Math.Clamp(crossing, -open, open), 0f, line + side * MouthMargin);
    }

    private static Vector3 DoorPoint(RoomView room, bool inward)
    {
        var door = room.CurrentModel?.Door.Transform.Position ?? room.Transform.Position;
        float into = MathF.Sign(room.Transform.Position.X - door.X);
        return door with { X = door.X + (inward ? into : -into) * ThroughDoor, Y = 0f };
    }

    // The key pair whose on-screen direction is nearest to the target's direction on the screen.
    private Vector2 KeysTowards(Vector3 feet, Vector3 target)
    {
        var camera = run.Scene.MainCamera.Transform;
        var onScreen = OnScreen(camera, target) - OnScreen(camera, feet);
        if (onScreen.LengthSquared() < 1e-10f) return Vector2.Zero;
        float eighth = MathF.Round(MathF.Atan2(onScreen.Y, onScreen.X) / (MathF.PI / 4f));
        float angle = eighth * MathF.PI / 4f;
        return new Vector2(MathF.Round(MathF.Cos(angle)), MathF.Round(MathF.Sin(angle)));
    }

    // Where a point shows on the screen, x right and y up, in units of the focal length.
    private static Vector2 OnScreen(Transform camera, Vector3 point)
    {
        var seen = Vector3.Transform(point - camera.Position, Quaternion.Inverse(camera.Rotation));
        float depth = MathF.Max(seen.Z, 1e-3f);
        return new Vector2(seen.X / depth, seen.Y / depth);
    }

    private void Watch()
    {
        var feet = Feet;
        seen.Enqueue(feet);
        while (seen.Count > 1 && seen.Count > TestLoop.FramesIn(reactionSeconds) + 1) seen.Dequeue();
        bool held = keys != Vector2.Zero;
        // Keys pressed in the last frame move the player only from the next step on.
        if (held && keys == keysLastFrame && float.IsFinite(lastFeet.X))
        {
            float moved = Flat(feet - lastFeet).Length();
            bool stopped = moved < Stopped * run.Config.PlayerSpeed * TestLoop.Frame;
            if (stopped && !againstSomething) Bumps++;
            againstSomething = stopped;
        }
        else againstSomething = false;
        lastFeet = feet;
        keysLastFrame = keys;

        float now = run.Loop.Scene.Time;
        float distance = Flat(aim - feet).Length();
        if (!held || !(distance < closest - Progress))
        {
            if (!held) closerAt = now;
            else if (!stuckCounted && now - closerAt >= StuckSeconds)
            {
                Stuck++;
                stuckCounted = true;
            }
            return;
        }
        closest = distance;
        closerAt = now;
        stuckCounted = false;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
