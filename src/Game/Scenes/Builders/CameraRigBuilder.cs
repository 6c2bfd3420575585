using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds the camera rig: three virtual cameras following the player (the centre one from
/// behind and above, the left and right ones from either side, looking into the room being
/// entered), their switcher, and the main camera whose brain blends to the live one.
/// </summary>
internal static class CameraRigBuilder
{
    public const string LeftState = "Left";
    public const string RightState = "Right";
    public const string CenterState = "Center";

    public static (CameraSwitcherView Switcher, Camera Main) Build(Scene scene, Transform player, Rgba sky)
    {
        var rig = scene.CreateObject("Camera rig");
        var animator = rig.AddComponent<Animator>();
        var center = Virtual(rig, "Center camera", player, HotelLayout.CenterCameraOffset, HotelLayout.CenterLookOffset, HotelLayout.CenterFieldOfView);
        // The left camera stands left of the player and looks right, into the rooms on the right.
        var mirror = new Vector3(-1f, 1f, 1f);
        var left = Virtual(rig, "Left camera", player, HotelLayout.SideCameraOffset * mirror, HotelLayout.SideLookOffset * mirror, HotelLayout.SideFieldOfView);
        var right = Virtual(rig, "Right camera", player, HotelLayout.SideCameraOffset, HotelLayout.SideLookOffset, HotelLayout.SideFieldOfView);
        var switcher = rig.AddComponent<CameraSwitcherView>(c =>
        {
            c.Animator = animator;
            c.Left = left;
            c.Right = right;
            c.Center = center;
            c.LeftStateName = LeftState;
            c.RightStateName = RightState;
            c.CenterStateName = CenterState;
        });

        var main = scene.CreateObject("Main camera");
        main.Transform.LocalPosition = player.Position + HotelLayout.CenterCameraOffset;
        var camera = main.AddComponent<Camera>(c =>
        {
            c.FieldOfView = HotelLayout.CenterFieldOfView;
            c.Background = sky;
        });
        main.AddComponent<CameraBrain>(b => b.BlendTime = 0.8f);
        return (switcher, camera);
    }

    private static VirtualCamera Virtual(SceneObject rig, string name, Transform player, Vector3 offset, Vector3 lookOffset, float fieldOfView) =>
        Parts.Child(rig, name, player.Position + offset).AddComponent<VirtualCamera>(v =>
        {
            v.Follow = player;
            v.FollowOffset = offset;
            v.LookAt = player;
            v.LookAtOffset = lookOffset;
            v.FieldOfView = fieldOfView;
        });
}
