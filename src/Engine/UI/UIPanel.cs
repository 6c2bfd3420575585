namespace MoonlightLodge.Engine;

/// <summary>
/// Marks an object of the screen UI as a panel. While it is open (active in the hierarchy) the
/// keyboard and gamepad focus stays among its buttons, the arrow keys move that focus instead of
/// steering, and Back closes it. The panel opened last is the one on top.
/// </summary>
public sealed class UIPanel : Component
{
    private static long openings;
    private bool holdingPause;

    /// <summary>What closing the panel does; without it the panel's object is hidden.</summary>
    public Action? OnClose { get; set; }

    /// <summary>The game stands still while this panel is open (see <see cref="Scene.IsPaused"/>).</summary>
    public bool PausesGame { get; set; }

    /// <summary>Opening shows the focus on the panel's first button, so the first Enter or south button takes it.</summary>
    public bool FocusOnOpen { get; set; }

    /// <summary>Rises each time a panel opens, so the newest open panel is on top.</summary>
    internal long OpenedAt { get; private set; }

    public void Close()
    {
        if (OnClose is not null) OnClose();
        else SceneObject.SetActive(false);
    }

    protected internal override void OnEnable()
    {
        OpenedAt = Interlocked.Increment(ref openings);
        if (FocusOnOpen) Scene.FocusRequests++;
        if (!PausesGame) return;
        holdingPause = true;
        Scene.HoldPause(true);
    }

    protected internal override void OnDisable()
    {
        if (!holdingPause) return;
        holdingPause = false;
        Scene.HoldPause(false);
    }
}
