using System.Diagnostics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>Steps the game without a window, 1/60 s of game time per frame, as fast as it goes.</summary>
internal static class HeadlessRun
{
    public static RunSummary Run(HostOptions options, EngineLoop loop, Action<Scene> scene, RunLimits limits, int seed, Companions companions)
    {
        const float step = EngineLoop.DefaultFixedDeltaTime;
        loop.Load(scene);
        var times = new FrameTimes();
        var clock = new Stopwatch();
        int frames = 0;
        var watch = new StartWatch();
        string? failure = null;
        while (!loop.QuitRequested && !limits.Reached(frames, frames * (double)step))
        {
            // The whole frame is timed, the bot's turn and the report's line included, so the rate is the run's own.
            clock.Restart();
            // Every frame, as the window does: a reloaded scene brings a new camera.
            Camera.FindMain(loop.Scene)?.SetScreenSize(options.Width, options.Height);
            companions.BeforeStep(loop.Scene);
            var stepped = loop.Scene;
            loop.Step(step);
            frames++;
            failure = watch.FailureAfterFirstFrame(stepped);
            if (failure is null) companions.AfterStep(frames, frames * (double)step, loop.Scene);
            times.Add((float)clock.Elapsed.TotalSeconds);
            if (failure is not null) break;
        }
        if (failure is null) companions.Finish(frames * (double)step, loop.Scene);
        loop.Quit();
        return new RunSummary("headless", seed, frames, frames * (double)step, $"{options.Width}x{options.Height}", times, failure);
    }
}
