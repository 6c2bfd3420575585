using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>The desktop's haptic pulse: each new pulse of the haptics service rumbles the first gamepad briefly, when one is connected.</summary>
internal sealed class GamepadRumble
{
    private const float Strength = 0.6f;
    private const float Seconds = 0.15f;

    private int seenPulses;

    public void Follow(IHaptics haptics)
    {
        int pulses = haptics.PulseCount;
        if (pulses > seenPulses && RL.IsGamepadAvailable(0)) RL.SetGamepadVibration(0, Strength, Strength, Seconds);
        seenPulses = pulses;
    }
}
