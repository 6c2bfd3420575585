namespace MoonlightLodge.Engine;

/// <summary>
/// The keys and buttons the window host acts on itself: the four directions (a key steers the
/// joystick, a button moves the focus), the focus commands and the full-screen switch. The host
/// also keeps fixed keys beside these, so that the screen stays usable whatever is bound: the
/// arrows, Space to press, Escape for back and Alt+Enter for full screen.
/// <para>A capture takes the next key or button for the scene instead of acting on it: Escape,
/// or a gamepad button while a key is awaited, cancels it.</para>
/// </summary>
public sealed class InputBindings
{
    /// <summary>Keys that keep their fixed place and cannot be bound to anything else.</summary>
    public static readonly IReadOnlyList<KeyCode> FixedKeys = [KeyCode.Escape, KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right, KeyCode.Space];

    private readonly InputBinding[] commands =
    [
        new(KeyCode.Tab, PadButton.RightShoulder),
        new(new KeyChord(KeyCode.Tab, Shift: true), PadButton.LeftShoulder),
        new(KeyCode.W, PadButton.DpadUp),
        new(KeyCode.S, PadButton.DpadDown),
        new(KeyCode.A, PadButton.DpadLeft),
        new(KeyCode.D, PadButton.DpadRight),
        new(KeyCode.Enter, PadButton.South),
        new(KeyCode.Escape, PadButton.Start),
    ];

    /// <summary>The binding of a focus command; for the four directions, the key steers and the button moves the focus.</summary>
    public InputBinding this[UICommand command] => commands[(int)command];

    public InputBinding FullScreen { get; } = new(KeyCode.F11, PadButton.Select);

    /// <summary>What the running capture waits for; null while none runs.</summary>
    public CaptureKind? Capturing { get; private set; }

    /// <summary>Raised with the captured key, or with the captured button, or with neither when the capture was cancelled.</summary>
    public event Action<KeyChord?, PadButton>? Captured;

    public void BeginCapture(CaptureKind kind) => Capturing = kind;

    /// <summary>Ends a running capture without raising <see cref="Captured"/>, as when its page closes.</summary>
    public void StopCapture() => Capturing = null;

    /// <summary>The host's report of the key pressed while capturing; Escape cancels.</summary>
    public void Capture(KeyChord key)
    {
        if (Capturing is null) return;
        if (key.Key == KeyCode.Escape || Capturing == CaptureKind.Button) Finish(null, PadButton.None);
        else Finish(key, PadButton.None);
    }

    /// <summary>The host's report of the button pressed while capturing; awaiting a key, a button cancels.</summary>
    public void Capture(PadButton button)
    {
        if (Capturing is null || button == PadButton.None) return;
        Finish(null, Capturing == CaptureKind.Button ? button : PadButton.None);
    }

    private void Finish(KeyChord? key, PadButton button)
    {
        Capturing = null;
        Captured?.Invoke(key, button);
    }
}
