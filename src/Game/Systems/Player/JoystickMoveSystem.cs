using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// Steers the player with the on-screen joystick relative to the camera's view. The stick only
/// chooses the direction: any deflection runs at the full <see cref="Data.GameConfig.PlayerSpeed"/>.
/// </summary>
public sealed class JoystickMoveSystem : GameSystem
{
    internal Joystick? joystick;

    /// <summary>The camera whose view the stick follows; set by the scene, like the joystick.</summary>
    internal Camera? mainCamera;

    private PlayerView? playerView;

    public override void OnInit() => playerView = game.Player;

    public override void OnUpdate()
    {
        if (playerView is null || joystick is null) return;
        var input = joystick.Direction;
        var view = mainCamera is { IsAlive: true } ? mainCamera.Transform : null;
        var world = view?.TransformDirection(new Vector3(input.X, 0f, input.Y)) ?? new Vector3(input.X, 0f, input.Y);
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
}
