namespace MoonlightLodge.Engine;

/// <summary>
/// Settings for the person's comfort that the engine itself follows, each stored on its own
/// (1 on, 0 off): whether a haptic pulse also shakes the camera (the gamepad's rumble is not
/// touched), and whether the sound goes quiet while the window is not the one being watched.
/// </summary>
public static class ComfortSettings
{
    public static readonly StoredInt CameraShake = new("display.cameraShake", 1, v => v is 0 or 1, "0 or 1");

    /// <summary>On until switched off: an idle game is left running for hours behind other work, its night ambience with it.</summary>
    public static readonly StoredInt MuteInBackground = new("sound.muteInBackground", 1, v => v is 0 or 1, "0 or 1");
}
