/*
 * Checks that one Bootstrap at a time is the static Instance, and that it is given up when its run
 * ends. The tests load a scene through FrameworkScene, then add a second root, quit the loop or
 * load another scene, and look at Instance afterwards.
 */
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class SingletonTests
{
    private readonly FrameworkScene run = new();

    [Fact]
    public void The_first_root_created_logs_each_duplicate_and_destroys_it_before_it_starts()
    {
        Bootstrap first = null!;
        Bootstrap second = null!;
        run.Load(b =>
        {
            first = b.Root;
            // The builder has already made its own root by now, so this one is the duplicate.
            second = b.Scene.CreateObject("SecondRoot").AddComponent<Bootstrap>();
            b.System<ProbeA>(b.State(GameStateID.Game), "GameA");
        }, launchStates: GameStateID.Game);

        run.Step(2);

        Assert.Equal(
            ["Found duplicate Singleton in scene hierarchy. Type of: Bootstrap and GO name: SecondRoot!"],
            run.Log.ErrorLines);
        Assert.False(second.SceneObject.IsAlive);
        Assert.Same(first, Bootstrap.Instance);
        // A second root that got as far as starting could have started the game again, so one
        // recorded call is expected.
        Assert.Single(run.Calls, c => c == "GameA.OnGameStart");
    }

    [Fact]
    public void Quitting_clears_the_instance()
    {
        run.Load(b => b.State(GameStateID.Game), launchStates: GameStateID.Game);
        run.Step();

        run.Loop.Quit();

        Assert.Null(Bootstrap.Instance);
    }

    [Fact]
    public void Loading_another_scene_clears_the_instance_of_the_old_one()
    {
        run.Load(b => b.State(GameStateID.Game), launchStates: GameStateID.Game);
        run.Step();

        // The new scene has no root of its own, so anything left in Instance could only be the old
        // one.
        run.Loop.Load(scene => scene.CreateObject("Empty"));

        Assert.Null(Bootstrap.Instance);
    }
}
