using System.Diagnostics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Holds frames to a rate by sleeping to each frame's deadline. Raylib's own wait spins through
/// the last twentieth of every wait, which at a low rate keeps a core busy for nothing. Deadlines
/// follow one another at the period, so a wake-up that comes late does not slow the rate.
/// </summary>
internal sealed class FramePacer
{
    private long deadline = Stopwatch.GetTimestamp();

    /// <summary>Sleeps until a period after the last deadline; a period of 0 does not wait.</summary>
    public void Wait(double periodSeconds)
    {
        long now = Stopwatch.GetTimestamp();
        if (periodSeconds <= 0)
        {
            deadline = now;
            return;
        }
        deadline += (long)(periodSeconds * Stopwatch.Frequency);
        // Far behind (a stall, or a new rate): start again from now rather than rush to catch up.
        if (deadline < now - Stopwatch.Frequency / 10) deadline = now;
        long left = deadline - now;
        if (left <= 0) return;
        // The sleep rounds up to whole milliseconds, a little late rather than spinning to be early.
        int millis = (int)Math.Ceiling(left * 1000.0 / Stopwatch.Frequency);
#pragma warning disable RS0030 // The window host paces real frames; game time never waits here.
        Thread.Sleep(millis);
#pragma warning restore RS0030
    }
}
