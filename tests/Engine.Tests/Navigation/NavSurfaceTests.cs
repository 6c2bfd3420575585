using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Engine.Tests;

public class NavSurfaceTests
{
    public enum Kind { Wall, Trigger, OnBody, OnAgent, NotBlockingNavigation, BelowStepHeight, Inactive }

    /// <summary>A box across the straight way from (-4, 0) to (4, 0), of the given kind.</summary>
    private static void Across(Scene scene, Kind kind)
    {
        var obj = scene.CreateObject(kind.ToString());
        obj.Transform.LocalPosition = kind == Kind.BelowStepHeight ? new Vector3(0f, 0.05f, 0f) : new Vector3(0f, 1f, 0f);
        var size = kind == Kind.BelowStepHeight ? new Vector3(1f, 0.1f, 8f) : new Vector3(1f, 2f, 8f);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = kind == Kind.Trigger;
            c.BlocksNavigation = kind != Kind.NotBlockingNavigation;
        });
        if (kind == Kind.OnBody) obj.AddComponent<RigidBody>();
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

        if (straight) Assert.Equal(8f, agent.RemainingDistance, 3);
        else Assert.True(agent.RemainingDistance > 9f);
    }

    [Fact]
    public void Baking_with_a_cell_size_of_zero_says_which_surface_and_why()
    {
        var loop = new EngineLoop(TestServices.Create());
        NavSurface surface = null!;
        loop.Load(scene => surface = scene.CreateObject("hotel floor").AddComponent<NavSurface>(s => s.CellSize = 0f));

        var error = Assert.Throws<InvalidOperationException>(surface.Bake);
        Assert.Contains("hotel floor", error.Message);
        Assert.Contains("CellSize", error.Message);
    }
}
