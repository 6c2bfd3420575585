/*
 * Checks that --scene picks one of the listed scenes, with the hotel when it is absent, and that
 * another name ends the program with exit code 2.
 */
namespace MoonlightLodge.App.Tests;

public class SceneOptionTests
{
    [Theory]
    [InlineData(new string[0], "hotel")]
    [InlineData(new[] { "--scene", "items-demo" }, "items-demo")]
    [InlineData(new[] { "--scene", "settings-demo" }, "settings-demo")]
    public void The_scene_option_picks_a_listed_scene_and_the_hotel_is_the_default(string[] args, string scene)
    {
        Assert.True(HostOptions.TryParse(args, out var options, out var error), error);

        Assert.Equal(scene, options.Scene);
    }

    [Fact]
    public void An_unknown_scene_exits_2_and_lists_the_scenes()
    {
        // Runs the whole program, since the exit code and error text are not visible from TryParse
        // alone.
        var run = AppProcess.Run(["--headless", "--scene", "lobby"]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("MoonlightLodge: --scene needs one of hotel, items-demo, settings-demo, not 'lobby'", run.Error);
    }
}
