using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>How to walk, on screen until the player has walked for a few seconds: by then they know.</summary>
public class WalkHint : Component
{
    public const float WalkedSecondsToHide = 3f;

    internal Joystick joystick = null!;
    private float walked;

    protected override void Update()
    {
        if (joystick.Direction == System.Numerics.Vector2.Zero) return;
        walked += Scene.DeltaTime;
        if (walked >= WalkedSecondsToHide) SceneObject.SetActive(false);
    }
}
