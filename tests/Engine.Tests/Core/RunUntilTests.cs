/*
 * Checks that RunUntil stops in the frame its condition first holds, and otherwise fails once the
 * timeout has been played.
 */
namespace MoonlightLodge.Engine.Tests;

public class RunUntilTests
{
    [Fact]
    public void RunUntil_stops_at_the_first_frame_the_condition_holds()
    {
        var loop = TestLoop.Create();

        loop.RunUntil(() => loop.Scene.FrameCount == 30, timeoutSeconds: 1f);

        Assert.Equal(30, loop.Scene.FrameCount);
    }

    [Fact]
    public void RunUntil_fails_naming_the_timeout_and_the_condition_once_the_timeout_has_been_played()
    {
        var loop = TestLoop.Create();

        var error = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => loop.RunUntil(() => loop.Scene.FrameCount < 0, timeoutSeconds: 0.5f));

        Assert.Contains("0.5 s", error.Message);
        // The message quotes the lambda's source text, so renaming `loop` changes what is expected
        // here.
        Assert.Contains("loop.Scene.FrameCount < 0", error.Message);
        // 0.5 s at 60 frames a second.
        Assert.Equal(30, loop.Scene.FrameCount);
    }
}
