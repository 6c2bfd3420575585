/*
 * Animates the placeholder scene with five endless routines that Start sets going side by side,
 * one each for the player, the zone, the door, the income and the cameras. They keep their
 * counters in local variables and advance by the scene's game time, not by wall time. Walk alone
 * moves the player, either along the route or by the joystick, and waits while its nested Shoot
 * runs. SwitchCamera is shared by the timer routine and the camera button. PlaceholderScene.Build
 * must have filled the properties before Start runs, as they are used without null checks.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>
/// Plays the placeholder scene: the player walks a loop and stops to shoot the ghost (or runs
/// where the joystick points while it is used), the zone ring fills and sparkles, the door swings
/// with its glow, the room counter ticks and the camera rig switches between its two cameras
/// (also on the gear button).
/// </summary>
internal sealed class PlaceholderDirector : Component
{
    private const float WalkSpeed = 2f;
    private const float RunSpeed = 4f;

    /// <summary>
    /// A closed loop on the floor. The player is built standing on the first point, and the second
    /// is where he stops to shoot.
    /// </summary>
    private static readonly Vector3[] Route = [new(-3f, 0f, -2f), new(-0.5f, 0f, -2f), new(2f, 0f, -1f), new(2f, 0f, 1.5f), new(-3f, 0f, 1.5f)];

    public SceneObject Guest { get; set; } = null!;
    public SceneObject Ghost { get; set; } = null!;
    public UIImage GhostHealth { get; set; } = null!;
    public SceneObject Player { get; set; } = null!;
    public Animator PlayerModel { get; set; } = null!;
    public Line Laser { get; set; } = null!;
    public Animator Door { get; set; } = null!;
    public SceneObject DoorGlow { get; set; } = null!;
    public UIImage ZoneFill { get; set; } = null!;
    public UIText ZonePrice { get; set; } = null!;
    public ParticleEffect ZoneSparkle { get; set; } = null!;
    public UIText RoomIncome { get; set; } = null!;
    public UIText Money { get; set; } = null!;
    public Joystick Joystick { get; set; } = null!;
    public UIButton CameraButton { get; set; } = null!;
    public VirtualCamera CenterCamera { get; set; } = null!;
    public VirtualCamera SideCamera { get; set; } = null!;

    protected override void Start()
    {
        CameraButton.Clicked += SwitchCamera;
        StartRoutine(Walk());
        StartRoutine(FillZone());
        StartRoutine(SwingDoor());
        StartRoutine(CountIncome());
        StartRoutine(SwitchCameras());
    }

    private IEnumerator Walk()
    {
        // Starts at 1 because the player already stands on point 0. The flag is cleared when next
        // comes round to 1, which gives one shooting stop per lap.
        int next = 1;
        bool shot = false;
        while (true)
        {
            // The joystick goes before the route. next is kept, so on release the player walks
            // straight from where he is to the same point.
            if (Joystick.Direction != Vector2.Zero)
            {
                RunWithJoystick(Joystick.Direction);
                yield return null;
                continue;
            }
            var target = Route[next];
            var position = Player.Transform.Position;
            var toTarget = target - position;
            float distance = toTarget.Length();
            float stepLength = WalkSpeed * Scene.DeltaTime;
            // Snapping to the point avoids overshooting it, and also keeps a zero distance away
            // from the division below.
            if (distance <= stepLength)
            {
                Player.Transform.Position = target;
                if (next == 1 && !shot)
                {
                    shot = true;
                    yield return StartRoutine(Shoot());
                }
                next = (next + 1) % Route.Length;
                if (next == 1) shot = false;
                // No yield here, so the first step of the next leg falls in the same frame. The
                // shortest leg is 2.5 units against about 0.033 per 1/60 s frame, so a yield soon
                // follows.
                continue;
            }
            var direction = toTarget / distance;
            Player.Transform.Position = position + direction * stepLength;
            Player.Transform.Rotation = Angles.LookRotation(direction);
            // Set on each step because Shoot and RunWithJoystick leave the model in another state.
            PlayerModel.Play("Walk");
            yield return null;
        }
    }

    // Screen up is the camera's forward along the floor.
    private void RunWithJoystick(Vector2 input)
    {
        var view = Camera.FindMain(Scene)!.Transform;
        // The camera looks down at a slant, so its height part is dropped and the length restored;
        // otherwise the player would run into the floor.
        var forward = Vector3.Normalize(view.Forward with { Y = 0f });
        var right = Vector3.Normalize(view.Right with { Y = 0f });
        // Normalised, so a diagonal or half-pushed stick still gives the full RunSpeed.
        var direction = Vector3.Normalize(right * input.X + forward * input.Y);
        var position = Player.Transform.Position + direction * (RunSpeed * Scene.DeltaTime);
        // Stops 0.45 short of the side walls, whose inner faces are at 6.85, and holds the player
        // at floor height.
        Player.Transform.Position = Vector3.Clamp(position, new Vector3(-6.4f, 0f, -4.4f), new Vector3(6.4f, 0f, 4.4f));
        Player.Transform.Rotation = Angles.LookRotation(direction);
        PlayerModel.Play("Run");
    }

    private IEnumerator Shoot()
    {
        PlayerModel.Play("Idle");
        var toGhost = Ghost.Transform.Position - Player.Transform.Position;
        // The ghost floats above the floor; without its height the player turns towards it but
        // does not tilt.
        Player.Transform.Rotation = Angles.LookRotation(toGhost with { Y = 0f });
        Laser.SceneObject.SetActive(true);
        PlayerModel.SetLayerWeight(1, 1f);
        float elapsed = 0f;
        while (elapsed < 2.5f)
        {
            elapsed += Scene.DeltaTime;
            // Falls from 1 to about 0.2 and never to empty: after 1.25 s it is 1 - 0.5 * 0.8 =
            // 0.6.
            GhostHealth.FillAmount = 1f - elapsed / 2.5f * 0.8f;
            yield return null;
        }
        Laser.SceneObject.SetActive(false);
        PlayerModel.SetLayerWeight(1, 0f);
        GhostHealth.FillAmount = 1f;
        Scene.Services.Haptics.Pulse();
    }

    private IEnumerator FillZone()
    {
        // Must match the "150" that BuildZone writes, as the text is not set until the first fill
        // ends.
        int price = 150;
        while (true)
        {
            float elapsed = 0f;
            while (elapsed < 4f)
            {
                elapsed += Scene.DeltaTime;
                ZoneFill.FillAmount = elapsed / 4f;
                yield return null;
            }
            ZoneSparkle.Play();
            price += 50;
            ZonePrice.Text = price.ToString(CultureInfo.InvariantCulture);
            // The full ring stays for a second beside the new price before it empties.
            yield return new WaitSeconds(1f);
            ZoneFill.FillAmount = 0f;
        }
    }

    private IEnumerator SwingDoor()
    {
        // The glow is built active, while the door starts shut.
        DoorGlow.SetActive(false);
        while (true)
        {
            yield return new WaitSeconds(1.5f);
            Door.Play("OpenGlow");
            DoorGlow.SetActive(true);
            yield return new WaitSeconds(3f);
            Door.Play("Close");
            DoorGlow.SetActive(false);
        }
    }

    private IEnumerator CountIncome()
    {
        // The start values match the "+0" and "1250" built into the labels. After three seconds
        // they read "+36" and "1286".
        int income = 0, money = 1250;
        while (true)
        {
            yield return new WaitSeconds(1f);
            income += 12;
            money += 12;
            RoomIncome.Text = "+" + income.ToString(CultureInfo.InvariantCulture);
            Money.Text = money.ToString(CultureInfo.InvariantCulture);
        }
    }

    private IEnumerator SwitchCameras()
    {
        while (true)
        {
            // The timer ignores the button: a click after 5 s is turned back 1 s later.
            yield return new WaitSeconds(6f);
            SwitchCamera();
        }
    }

    /// <summary>
    /// Only the side camera's priority moves, between -1 and 1, so this works while the centre
    /// camera's lies between them.
    /// </summary>
    private void SwitchCamera() => SideCamera.Priority = SideCamera.Priority > CenterCamera.Priority ? -1 : 1;
}
