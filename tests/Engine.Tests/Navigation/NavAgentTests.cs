/*
 * Runs NavAgent inside an engine loop on a flat floor and checks how it finds, walks and drops its
 * path. Floor builds the scene, a test sets Destination, and a later frame turns that request into
 * a path, so distances are read only after a step. WalkUntilArrived then steps the loop until
 * Arrived holds. Tests that only measure a path give the agent speed 0: it stays at its start, and
 * RemainingDistance is the length of the whole path.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class NavAgentTests
{
    /// <summary>
    /// The position is the box's centre and the size its full extent, so a wall 2 high needs a
    /// centre at y = 1 to stand on the floor.
    /// </summary>
    private static SceneObject Wall(Scene scene, string name, Vector3 center, Vector3 size)
    {
        var wall = scene.CreateObject(name);
        wall.Transform.LocalPosition = center;
        wall.AddComponent<BoxCollider>(c => c.Size = size);
        return wall;
    }

    /// <summary>
    /// The small default stopping distance makes an agent end practically on its destination, so
    /// tests can compare positions closely.
    /// </summary>
    private static NavAgent Agent(Scene scene, Vector3 position, float speed = 2f, float stopping = 0.01f)
    {
        var obj = scene.CreateObject("agent");
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<NavAgent>(a => { a.Speed = speed; a.StoppingDistance = stopping; });
    }

    /// <summary>A 20 x 20 floor around the origin, with what <paramref name="build"/> puts on it.</summary>
    private static EngineLoop Floor(Action<Scene> build)
    {
        var loop = new EngineLoop(TestServices.Create());
        loop.Load(scene =>
        {
            // The surface lies centred on its object at the origin, so the floor runs from -10 to
            // 10 in x and z.
            scene.CreateObject("floor").AddComponent<NavSurface>(s => s.Size = new Vector3(20f, 4f, 20f));
            build(scene);
        });
        return loop;
    }

    /// <summary>The arrival test walkers use.</summary>
    private static bool Arrived(NavAgent agent) =>
        !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance && (!agent.HasPath || agent.Velocity.LengthSquared() == 0f);

    /// <summary>Steps until the agent has arrived, at most 20 s; <paramref name="eachFrame"/> checks the walk before and after every frame.</summary>
    private static void WalkUntilArrived(EngineLoop loop, NavAgent agent, Action? eachFrame = null) =>
        loop.RunUntil(() =>
        {
            // Runs before the arrival test, so the check also sees the frame in which the agent
            // has arrived.
            eachFrame?.Invoke();
            return Arrived(agent);
        }, timeoutSeconds: 20f);

    [Fact]
    public void An_agent_reports_its_walk_and_stops_within_its_stopping_distance()
    {
        NavAgent agent = null!;
        var loop = Floor(scene => agent = Agent(scene, new Vector3(-5f, 0f, 0f), speed: 2f, stopping: 0.5f));
        loop.StepFrames(1);
        var destination = new Vector3(5f, 0f, 0f);

        // Setting the destination only files a request. Until a frame has run there is no path,
        // and the distance is infinite, so it cannot be mistaken for an arrival.
        agent.Destination = destination;
        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);

        loop.StepFrames(1);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // The frame that finds the path also walks its first step: 10 units, less one frame at 2
        // units per second.
        Assert.Equal(10f - 2f * TestLoop.Frame, agent.RemainingDistance, 3);
        Assert.Equal(2f, agent.Velocity.X, 3);

        // Infinity lets the first check pass; from then on the distance must shrink with every
        // frame.
        float last = float.PositiveInfinity;
        WalkUntilArrived(loop, agent, () =>
        {
            Assert.True(agent.RemainingDistance < last);
            last = agent.RemainingDistance;
        });
        // Walking along +x means a yaw of 90 degrees.
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
        // The path outlives the arrival, which is why Arrived looks at the velocity and not only
        // at HasPath.
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The agent halts at the edge of its 0.5 stopping distance; the lower bound catches one
        // that walks on further than it needs to.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, destination), 0.49f, 0.5001f);

        var stoppedAt = agent.Transform.Position;
        loop.StepFrames(30);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(4f, 2.3f)]
    [InlineData(-3f, 7f)]
    [InlineData(0.3f, -8f)]
    public void On_open_floor_the_path_is_one_straight_line(float x, float z)
    {
        NavAgent agent = null!;
        var start = new Vector3(-4f, 0f, -1f);
        // With speed 0 the distance left is the whole path.
        var loop = Floor(scene => agent = Agent(scene, start, speed: 0f));
        var destination = new Vector3(x, 0f, z);

        agent.Destination = destination;
        loop.StepFrames(1);

        // A path bent along grid cells would be longer than the straight distance, which is about
        // 8.654 for the first row (8 in x, 3.3 in z).
        Assert.Equal(Vector3.Distance(start, destination), agent.RemainingDistance, 3);
    }

    [Fact]
    public void The_path_goes_around_a_wall_and_not_through_it()
    {
        NavAgent agent = null!;
        var loop = Floor(scene =>
        {
            // The wall fills x from -0.25 to 0.25 and z from -3 to 3, right across the straight
            // way.
            Wall(scene, "wall", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 6f));
            agent = Agent(scene, new Vector3(-4f, 0f, 0f), speed: 3f);
        });
        loop.StepFrames(1);

        agent.Destination = new Vector3(4f, 0f, 0f);
        loop.StepFrames(1);
        // Round either end of the wall, keeping clear of it: about 2 x 5.2.
        Assert.InRange(agent.RemainingDistance, 10f, 11.5f);

        WalkUntilArrived(loop, agent, () =>
        {
            var p = agent.Transform.Position;
            // The forbidden area is the wall grown by 0.2 on each side, so cutting a corner too
            // closely fails as well as crossing the wall.
            Assert.False(MathF.Abs(p.X) < 0.25f + 0.2f && MathF.Abs(p.Z) < 3f + 0.2f, $"walked into the wall at {p}");
        });
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(4f, 0f, 0f)) <= 0.0101f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_wall_is_removed_a_new_bake_finds_the_short_path(bool destroy)
    {
        NavAgent agent = null!;
        SceneObject wall = null!;
        NavSurface surface = null!;
        var loop = Floor(scene =>
        {
            wall = Wall(scene, "wall", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 6f));
            agent = Agent(scene, new Vector3(-4f, 0f, 0f), speed: 0f);
        });
        loop.StepFrames(1);
        surface = loop.Scene.FindFirst<NavSurface>()!;
        agent.Destination = new Vector3(4f, 0f, 0f);
        loop.StepFrames(1);
        Assert.True(agent.RemainingDistance > 10f);

        // A wall can leave the walkable world by being destroyed or by being switched off; the
        // bake must honour both.
        if (destroy) loop.Scene.DestroyImmediate(wall);
        else wall.SetActive(false);
        // Set again so that the distance checked next does not rest on the path found before the
        // wall went.
        agent.Destination = new Vector3(4f, 0f, 0f);
        loop.StepFrames(1);
        Assert.True(agent.RemainingDistance > 10f, "the old grid is kept until it is baked again");

        surface.Bake();
        agent.Destination = new Vector3(4f, 0f, 0f);
        loop.StepFrames(1);
        // With the wall gone from the grid, the way from x = -4 to x = 4 is a straight 8.
        Assert.Equal(8f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void A_destination_inside_an_obstacle_leads_to_the_nearest_walkable_place()
    {
        NavAgent agent = null!;
        var loop = Floor(scene =>
        {
            // The pillar covers x from 2 to 4 and z from -1 to 1. The destination at x = 2.5 lies
            // 0.5 behind the west face and further from the others, so the nearest free place is
            // on the west side.
            Wall(scene, "pillar", new Vector3(3f, 1f, 0f), new Vector3(2f, 2f, 2f));
            agent = Agent(scene, new Vector3(-4f, 0f, 0f), speed: 4f);
        });

        agent.Destination = new Vector3(2.5f, 0f, 0f);
        WalkUntilArrived(loop, agent);

        // The pillar's near face is at x = 2; an agent keeps 0.3 from it, to within a cell.
        var p = agent.Transform.Position;
        // This comes to x between 1.45 and 1.7.
        Assert.InRange(p.X, 2f - 0.3f - 0.25f, 2f - 0.3f);
        Assert.InRange(p.Z, -0.25f, 0.25f);
    }

    [Fact]
    public void An_unreachable_destination_leads_to_the_closest_reachable_place()
    {
        NavAgent agent = null!;
        var loop = Floor(scene =>
        {
            // A closed box of walls around (5, 0).
            Wall(scene, "west", new Vector3(3f, 1f, 0f), new Vector3(0.2f, 2f, 4.2f));
            Wall(scene, "east", new Vector3(7f, 1f, 0f), new Vector3(0.2f, 2f, 4.2f));
            Wall(scene, "north", new Vector3(5f, 1f, 2f), new Vector3(4.2f, 2f, 0.2f));
            Wall(scene, "south", new Vector3(5f, 1f, -2f), new Vector3(4.2f, 2f, 0.2f));
            agent = Agent(scene, new Vector3(-4f, 0f, 0f), speed: 4f);
        });

        agent.Destination = new Vector3(5f, 0f, 0f);
        WalkUntilArrived(loop, agent);

        var p = agent.Transform.Position;
        // The west wall's outer face is at x = 2.9, so the agent has to end just outside it, on
        // the side it came from.
        Assert.InRange(p.X, 2.3f, 2.9f);
        Assert.InRange(p.Z, -0.3f, 0.3f);
    }

    [Fact]
    public void A_switched_off_agent_stands_still_and_walks_once_switched_on()
    {
        NavAgent agent = null!;
        var start = new Vector3(-4f, 0f, 0f);
        var loop = Floor(scene => agent = Agent(scene, start, speed: 3f));
        loop.StepFrames(1);

        agent.Enabled = false;
        // Set while the agent is off: nothing may move now, yet the destination must be kept,
        // because it is not set again after switching on.
        agent.Destination = new Vector3(4f, 0f, 0f);
        loop.StepFrames(30);
        Assert.Equal(start, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.Enabled = true;
        WalkUntilArrived(loop, agent);
        // Stopping 0.01 short of 4 gives 3.99, with 0.001 to spare; the upper bound rules out
        // overshooting.
        Assert.InRange(agent.Transform.Position.X, 3.989f, 4f);
    }

    [Fact]
    public void Switching_an_agent_off_drops_its_path()
    {
        NavAgent agent = null!;
        var loop = Floor(scene => agent = Agent(scene, new Vector3(-4f, 0f, 0f), speed: 3f));
        agent.Destination = new Vector3(4f, 0f, 0f);
        // Ten frames are enough to have a path but far too few to cover 8 units, so the agent is
        // switched off in mid-walk.
        loop.StepFrames(10);
        Assert.True(agent.HasPath);

        agent.Enabled = false;

        // No frame runs in between, so the path must be dropped by the switch itself.
        Assert.False(agent.HasPath);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Warp_puts_the_agent_at_the_point_without_a_path()
    {
        NavAgent agent = null!;
        var loop = Floor(scene => agent = Agent(scene, new Vector3(-4f, 0f, 0f), speed: 3f));
        agent.Destination = new Vector3(4f, 0f, 0f);
        loop.StepFrames(10);

        agent.Warp(new Vector3(1f, 0f, 5f));
        // A path left over from before the warp would move the agent during this frame and show up
        // in its position.
        loop.StepFrames(1);

        Assert.Equal(new Vector3(1f, 0f, 5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.PathPending);
    }
}
