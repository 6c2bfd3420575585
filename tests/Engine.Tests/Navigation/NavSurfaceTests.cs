/*
 * Checks which colliders a NavSurface treats as obstacles, what CalculatePath returns, and how
 * Bake reports a bad setting. Across puts a box of a chosen Kind over the straight line between
 * two points; the length of the path found then tells whether the box was walked around. The agent
 * that measures it has speed 0, so its remaining distance is the full path.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class NavSurfaceTests
{
    /// <summary>
    /// Each value differs from Wall in one respect, and Wall is the one kind that must be walked
    /// around.
    /// </summary>
    public enum Kind { Wall, Trigger, OnBody, OnAgent, NotBlockingNavigation, BelowStepHeight, Inactive }

    /// <summary>A box across the straight way from (-4, 0) to (4, 0), of the given kind.</summary>
    private static void Across(Scene scene, Kind kind)
    {
        var obj = scene.CreateObject(kind.ToString());
        // Either box rests on the floor: the low one reaches up to 0.1, the others up to 2. Both
        // span x from -0.5 to 0.5 and z from -4 to 4.
        obj.Transform.LocalPosition = kind == Kind.BelowStepHeight ? new Vector3(0f, 0.05f, 0f) : new Vector3(0f, 1f, 0f);
        var size = kind == Kind.BelowStepHeight ? new Vector3(1f, 0.1f, 8f) : new Vector3(1f, 2f, 8f);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = kind == Kind.Trigger;
            c.BlocksNavigation = kind != Kind.NotBlockingNavigation;
        });
        if (kind == Kind.OnBody) obj.AddComponent<RigidBody>();
        // Speed 0 keeps the obstacle's own agent from leaving the way.
        if (kind == Kind.OnAgent) obj.AddComponent<NavAgent>(a => a.Speed = 0f);
        if (kind == Kind.Inactive) obj.SetActive(false);
    }

    [Theory]
    [InlineData(Kind.Wall, false)]
    [InlineData(Kind.Trigger, true)]
    [InlineData(Kind.OnBody, true)]
    [InlineData(Kind.OnAgent, true)]
    [InlineData(Kind.NotBlockingNavigation, true)]
    [InlineData(Kind.BelowStepHeight, true)]
    [InlineData(Kind.Inactive, true)]
    public void Only_static_solid_obstacles_that_block_navigation_are_walked_around(Kind kind, bool straight)
    {
        var loop = new EngineLoop(TestServices.Create());
        NavAgent agent = null!;
        loop.Load(scene =>
        {
            scene.CreateObject("floor").AddComponent<NavSurface>(s => s.Size = new Vector3(20f, 4f, 20f));
            Across(scene, kind);
            var walker = scene.CreateObject("walker");
            walker.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
            agent = walker.AddComponent<NavAgent>(a => a.Speed = 0f);
        });

        agent.Destination = new Vector3(4f, 0f, 0f);
        loop.StepFrames(1);

        // Straight across is 8 units, while a detour round an end of the box takes more than 11,
        // so 9 separates the two clearly.
        if (straight) Assert.Equal(8f, agent.RemainingDistance, 3);
        else Assert.True(agent.RemainingDistance > 9f);
    }

    [Fact]
    public void A_path_asked_of_the_surface_goes_round_a_wall_from_the_start_to_the_end_at_the_starts_height()
    {
        var loop = new EngineLoop(TestServices.Create());
        NavSurface surface = null!;
        loop.Load(scene =>
        {
            surface = scene.CreateObject("floor").AddComponent<NavSurface>(s => s.Size = new Vector3(20f, 4f, 20f));
            Across(scene, Kind.Wall);
        });
        // The list starts with a stray point, so finding the start at index 0 proves that old
        // contents are replaced.
        var corners = new List<Vector3> { Vector3.One };
        // The start is higher than the end, so the test can tell whose height the corners take.
        var from = new Vector3(-4f, 0.5f, 0f);

        Assert.True(surface.CalculatePath(from, new Vector3(4f, 0f, 0f), corners));

        Assert.Equal(from, corners[0]);
        Assert.Equal(new Vector3(4f, 0.5f, 0f), corners[^1]);
        Assert.All(corners, c => Assert.Equal(0.5f, c.Y));
        // Every leg keeps clear of the wall from x -0.5 to 0.5 and z -4 to 4.
        for (int i = 1; i < corners.Count; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            // Samples each leg at steps of a twentieth, because both ends of a leg can be clear
            // while its middle crosses the wall.
            for (float t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector3.Lerp(a, b, t);
                Assert.False(MathF.Abs(p.X) < 0.5f && MathF.Abs(p.Z) < 4f, $"the leg from {a} to {b} crosses the wall at {p}");
            }
        }
    }

    [Fact]
    public void Baking_with_a_cell_size_of_zero_says_which_surface_and_why()
    {
        var loop = new EngineLoop(TestServices.Create());
        NavSurface surface = null!;
        // Loading has to get through with the zero cell size; the error is expected from the
        // explicit Bake below.
        loop.Load(scene => surface = scene.CreateObject("hotel floor").AddComponent<NavSurface>(s => s.CellSize = 0f));

        var error = Assert.Throws<InvalidOperationException>(surface.Bake);
        // The message must name the object and the setting, so that the faulty surface can be
        // found in a large scene.
        Assert.Contains("hotel floor", error.Message);
        Assert.Contains("CellSize", error.Message);
    }
}
