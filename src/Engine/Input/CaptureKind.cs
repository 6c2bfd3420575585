namespace MoonlightLodge.Engine;

/// <summary>What a capture waits for: the next key, or the next gamepad button.</summary>
public enum CaptureKind
{
    Key,
    Button,
}
