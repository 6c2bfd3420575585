/*
 * Counts pulses from zero and does nothing else with them.
 */
namespace MoonlightLodge.Engine;

public sealed class RecordingHaptics : IHaptics
{
    public int PulseCount { get; private set; }

    public void Pulse() => PulseCount++;
}
