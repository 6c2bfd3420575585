using System.Globalization;
using System.Runtime.CompilerServices;
using MoonlightLodge.Engine;
using Xunit;

namespace MoonlightLodge.TestKit;

/// <summary>
/// An engine loop on test services, stepped with the fixed 1/60 s frame of the headless player:
/// every test plays time through these verbs, so frames and seconds mean the same everywhere.
/// </summary>
public static class TestLoop
{
    public const float Frame = 1f / 60f;

    public static EngineLoop Create(Action<Scene>? build = null, int seed = 1)
    {
        var loop = new EngineLoop(TestServices.Create(seed));
        loop.Load(build ?? (_ => { }));
        return loop;
    }

    /// <summary>The whole frames nearest to <paramref name="seconds"/> of game time.</summary>
    public static int FramesIn(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Game time to play is a finite number of seconds, not below 0.");
        return (int)MathF.Round(seconds / Frame);
    }

    // Not named Step: loop.Step(3) would bind to the loop's own Step(float dt) and play one 3 s frame.
    public static void StepFrames(this EngineLoop loop, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (int i = 0; i < frames; i++) loop.Step(Frame);
    }

    public static void StepSeconds(this EngineLoop loop, float seconds) => loop.StepFrames(FramesIn(seconds));

    /// <summary>
    /// Steps frame by frame until <paramref name="condition"/> holds (at once if it holds already);
    /// fails the test if it still does not after <paramref name="timeoutSeconds"/> of game time.
    /// </summary>
    public static void RunUntil(this EngineLoop loop, Func<bool> condition, float timeoutSeconds,
        [CallerArgumentExpression(nameof(condition))] string conditionText = "")
    {
        int limit = FramesIn(timeoutSeconds);
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == limit)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"Still not true after {timeoutSeconds} s of game time ({limit} frames): {conditionText}"));
            loop.Step(Frame);
        }
    }
}
