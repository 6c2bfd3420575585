using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// Steers the player with the on-screen joystick relative to the camera's view. The stick only
/// chooses the direction: any deflection runs at the full <see cref="Data.GameConfig.PlayerSpeed"/>.
/// The view is the one of the moment the stick was pushed: while it is held the same way, a
/// camera turning (into a room's side view, say) does not turn the walk; released or pushed
/// another way, the stick follows the camera of that moment.
/// </summary>
public sealed class JoystickMoveSystem : GameSystem
{
    /// <summary>A held stick or drag wavers a little; a turn of more than this many degrees is a new push.</summary>
    public const float SamePushDegrees = 10f;

    private static readonly float SamePush = MathF.Cos(SamePushDegrees * MathF.PI / 180f);

    internal Joystick? joystick;

    /// <summary>The camera whose view the stick follows; set by the scene, like the joystick.</summary>
    internal Camera? mainCamera;

    private PlayerView? playerView;
    private Vector2 push;
    private Quaternion? pushView;

    public override void OnInit() => playerView = game.Player;

    public override void OnUpdate()
    {
        if (playerView is null || joystick is null) return;
        var input = joystick.Direction;
        var view = ViewFor(input);
        var world = view is { } rotation ? Vector3.Transform(new Vector3(input.X, 0f, input.Y), rotation) : new Vector3(input.X, 0f, input.Y);
        var flat = world with { Y = 0f };
        float length = flat.Length();
        var dir = length > 0.00001f ? flat / length : Vector3.Zero;

        var body = playerView.RigidBody;
        body.Velocity = dir * config.PlayerSpeed;
        if (dir == Vector3.Zero)
        {
            playerView.Animator.Play("Idle");
            return;
        }
        body.MoveRotation(Angles.LookRotation(dir));
        playerView.Animator.Play("Run");
    }

    // The camera's turn as of the push that is still held, or as of now for a new push.
    private Quaternion? ViewFor(Vector2 input)
    {
        var camera = mainCamera is { IsAlive: true } ? mainCamera.Transform.Rotation : (Quaternion?)null;
        if (input == Vector2.Zero)
        {
            pushView = null;
            return camera;
        }
        bool samePush = pushView is not null && Vector2.Dot(Vector2.Normalize(input), Vector2.Normalize(push)) >= SamePush;
        if (!samePush)
        {
            push = input;
            pushView = camera;
        }
        return pushView;
    }
}
