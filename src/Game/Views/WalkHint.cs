using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// How to walk, on screen until the player has walked for a few seconds: by then they know. That
/// is remembered as a setting of its own (1 once walked), so the hint does not come back at every
/// start; it is written when the game saves anyway (pause, lost focus, quit, the scene's end), not
/// in the middle of a walk.
/// </summary>
public class WalkHint : Component
{
    public const float WalkedSecondsToHide = 3f;
    public const string WalkedKey = "hint.walked";

    internal Joystick joystick = null!;
    internal SceneObject text = null!;
    private float walked;
    private bool remembered;

    protected override void Start()
    {
        remembered = Scene.Services.Settings.GetInt(WalkedKey, 0) == 1;
        if (remembered) text.SetActive(false);
    }

    protected override void Update()
    {
        if (!text.ActiveSelf || joystick.Direction == System.Numerics.Vector2.Zero) return;
        walked += Scene.DeltaTime;
        if (walked >= WalkedSecondsToHide) text.SetActive(false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Remember();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Remember();
    }

    protected override void OnApplicationQuit() => Remember();

    protected override void OnDestroy() => Remember();

    private void Remember()
    {
        if (remembered || walked < WalkedSecondsToHide) return;
        Scene.Services.Settings.SetInt(WalkedKey, 1);
        remembered = true;
    }
}
