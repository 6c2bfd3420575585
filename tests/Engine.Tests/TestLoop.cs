namespace MoonlightLodge.Engine.Tests;

/// <summary>An engine loop on test services, stepped with the fixed 1/60 s frame of the headless player.</summary>
internal static class TestLoop
{
    public const float Frame = 1f / 60f;

    public static EngineLoop Create(Action<Scene>? build = null)
    {
        var loop = new EngineLoop(TestServices.Create());
        loop.Load(build ?? (_ => { }));
        return loop;
    }

    public static void Run(this EngineLoop loop, int frames)
    {
        for (int i = 0; i < frames; i++) loop.Step(Frame);
    }

    /// <summary>Steps until <paramref name="done"/> holds and returns the frame count then; fails after a limit.</summary>
    public static int RunUntil(this EngineLoop loop, Func<bool> done, int limit = 1000)
    {
        for (int i = 0; i < limit && !done(); i++) loop.Step(Frame);
        Assert.True(done(), $"Condition not met within {limit} frames.");
        return loop.Scene.FrameCount;
    }
}
