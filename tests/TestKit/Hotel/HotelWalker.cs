using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.TestKit;

/// <summary>
/// Walks the player the way a person at the controls would: only through the joystick, towards
/// points read from the scene, along the level's walkable grid so that it never runs into a
/// wall, and only while the stick is on the screen. Each call decides the stick for the next frame.
/// </summary>
public sealed class HotelWalker(HotelHarness run)
{
    private readonly List<Vector3> corners = new();
    private readonly NavSurface surface = run.Level.GetComponent<NavSurface>()
        ?? throw new InvalidOperationException("The level has no walkable surface.");

    public Vector3 Feet => run.PlayerView.Transform.Position;

    /// <summary>Whether the player can steer: the stick is on the screen.</summary>
    public bool StickShown => run.Scene.Joystick.SceneObject.ActiveInHierarchy;

    /// <summary>Holds the stick towards the next corner of the way to <paramref name="target"/>; releases it and is true once within <paramref name="reach"/>.</summary>
    public bool Towards(Vector3 target, float reach = 0.3f)
    {
        var feet = Feet;
        if (Flat(target - feet).Length() <= reach || !StickShown)
        {
            Stop();
            return Flat(target - feet).Length() <= reach;
        }
        surface.CalculatePath(feet, target, corners);
        var next = target;
        for (int i = 1; i < corners.Count; i++)
        {
            next = corners[i];
            if (Flat(next - feet).Length() > 0.05f) break;
        }
        run.SetJoystick(StickFor(next - feet));
        return false;
    }

    /// <summary>Walks until within <paramref name="reach"/> of the point, then stands.</summary>
    public void WalkTo(Vector3 target, float reach = 0.3f, float timeoutSeconds = 30f) =>
        run.RunUntil(() => Towards(target, reach), timeoutSeconds, $"the player walks from {Feet} to {target}");

    /// <summary>Walks onto the zone and stands in it for one activation time: a zone that fires once a visit fires once.</summary>
    public void StandIn(ZoneView zone)
    {
        WalkTo(zone.Transform.Position);
        run.StepSeconds(run.Config.ZoneActivationTime + 0.1f);
    }

    public void Stop() => run.SetJoystick(Vector2.Zero);

    // The stick's x and y turn with the camera's view (its right and its forward, on the floor):
    // the deflection that runs along a world direction undoes that turn.
    private Vector2 StickFor(Vector3 direction)
    {
        var view = run.Scene.MainCamera.Transform;
        var right = Flat(view.TransformDirection(Vector3.UnitX));
        var forward = Flat(view.TransformDirection(Vector3.UnitZ));
        var d = Flat(direction);
        float det = right.X * forward.Z - right.Z * forward.X;
        if (MathF.Abs(det) < 1e-6f || d.LengthSquared() < 1e-12f) return Vector2.Zero;
        var stick = new Vector2((d.X * forward.Z - d.Z * forward.X) / det, (right.X * d.Z - right.Z * d.X) / det);
        return Vector2.Normalize(stick);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
