using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>
/// For testing the crash note only: with <c>MOONLIGHT_PLANT_CRASH</c> set to <c>main</c> or <c>thread</c>,
/// the run throws an exception nobody catches once it has played a few frames, on the main thread or on a thread of its own.
/// </summary>
internal sealed class CrashPlant
{
    public const string Variable = "MOONLIGHT_PLANT_CRASH";
    private const int AtFrame = 30;

    private readonly string where;

    private CrashPlant(string where) => this.where = where;

    /// <summary>The plant the environment asks for, or none.</summary>
    public static CrashPlant? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { } where && where is "main" or "thread" ? new CrashPlant(where) : null;

    public void AfterFrame(int frames, IEngineLog log)
    {
        if (frames != AtFrame) return;
        log.Info($"A crash is planted ({Variable}={where}).");
        if (where == "main") throw Planted();
        // Waited for, so the run cannot end before the other thread has thrown.
        var thread = new Thread(() => throw Planted()) { Name = "planted", IsBackground = true };
        thread.Start();
        thread.Join();
    }

    private static InvalidOperationException Planted() => new("A crash planted for testing.", new ArithmeticException("The inner cause of the planted crash."));
}
