/*
 * Checks how a game state gathers its systems from the scene and calls them. The tests build state
 * objects through FrameworkScene, step the loop so the root sets the states up, then read the
 * resulting GameState from the root. The last test also calls the state's frame methods directly,
 * to measure dispatch without the loop around it.
 */
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class GameStateTests
{
    private readonly FrameworkScene run = new();

    [Fact]
    public void A_state_collects_the_first_system_of_each_active_object_depth_first()
    {
        InitOnlySystem second = null!;
        run.Load(b =>
        {
            var game = b.State(GameStateID.Game);
            game.AddComponent<ProbeA>();
            var outer = b.System<ProbeB>(game, "Outer");
            b.System<ProbeC>(outer.SceneObject, "Inner");
            var off = b.System<ProbeD>(game, "Off");
            b.System<ProbeE>(off.SceneObject, "UnderOff");
            off.SceneObject.SetActive(false);
            var both = b.System<SilentSystem>(game, "Both");
            second = both.SceneObject.AddComponent<InitOnlySystem>();
        }, launchStates: GameStateID.Game);

        run.Step(2);

        var state = run.State(GameStateID.Game);
        // Outer is followed by its child Inner before its sibling Both. Off is inactive, which
        // also drops UnderOff, and Both gives only its first system, so the InitOnlySystem added
        // after it stays at zero inits.
        Assert.Equal(["ProbeA", "ProbeB", "ProbeC", "SilentSystem"], state.Systems.Select(s => s.GetType().Name));
        Assert.Equal(0, second.inits);
    }

    [Fact]
    public void Each_callback_list_holds_exactly_the_systems_that_override_it()
    {
        ProbeA all = null!;
        InitOnlySystem initOnly = null!;
        run.Load(b =>
        {
            b.State(GameStateID.Game);
            // Night is never entered, so its one-shot init list is still there to look at.
            var night = b.State(GameStateID.Night);
            b.System<SilentSystem>(night, "Silent");
            all = b.System<ProbeA>(night, "All");
            initOnly = b.System<InitOnlySystem>(night, "InitOnly");
        }, launchStates: GameStateID.Game);

        run.Step(2);

        var lists = run.State(GameStateID.Night).data;
        Assert.Equal([all, initOnly], lists.InitingSystems);
        IGameSystem[][] others =
        [
            lists.StateEnteringSystems, lists.StateExitingSystems, lists.GameEndingSystems,
            lists.UpdatingSystems, lists.LateUpdatingSystems, lists.FixedUpdatingSystems, lists.TickingSystems,
        ];
        Assert.All(others, list => Assert.Equal([all], list));
        // ProbeA handles OnGameStart too, but this list is already empty after two frames, so it
        // can't stand among the others.
        Assert.Empty(lists.GameStartingSystems);
    }

    [Fact]
    public void Per_frame_dispatch_allocates_nothing()
    {
        CountingA shared = null!;
        CountingB own = null!;
        run.Load(b =>
        {
            shared = b.System<CountingA>(b.State(GameStateID.Shared), "SharedCounter");
            own = b.System<CountingB>(b.State(GameStateID.Game, joinFirst: [GameStateID.Shared]), "GameCounter");
        }, launchStates: GameStateID.Game);
        // Set-up and first-call costs fall in these frames, outside the measured span.
        run.Step(3);
        var state = run.State(GameStateID.Game);

        long before = ThreadAllocations.Mark();
        for (int i = 0; i < 1000; i++)
        {
            state.FixedUpdate();
            state.Update();
            state.LateUpdate();
        }
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
        // 1000 direct calls plus 2 from the three frames stepped above. The Shared system is
        // counted because Game joins that state first.
        Assert.Equal(1002, shared.updates);
        Assert.Equal(1002, own.lateUpdates);
    }
}
