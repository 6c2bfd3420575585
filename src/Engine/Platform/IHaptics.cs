namespace MoonlightLodge.Engine;

public interface IHaptics
{
    /// <summary>One default haptic pulse.</summary>
    void Pulse();
    int PulseCount { get; }
}
