namespace MoonlightLodge.Engine;

/// <summary>A desktop has no vibration motor: pulses are counted and the renderer shakes the camera when the count rises.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public int PulseCount { get; private set; }

    public void Pulse() => PulseCount++;
}
