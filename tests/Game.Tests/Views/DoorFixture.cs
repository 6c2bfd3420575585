/*
 * Builds a closed door for view tests and offers short ways to read its animator, hinge and glows.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>A door as a room model holds it: the controller, two glows and a panel on a hinge.</summary>
internal static class DoorFixture
{
    public static RoomDoor Create(SceneObject door)
    {
        var animator = door.Child("Controller").AddComponent<Animator>();
        var glow = door.Child("Glow");
        var glow2 = door.Child("Glow2");
        glow.SetActive(false);
        glow2.SetActive(false);
        var hinge = door.Child("Hinge", new System.Numerics.Vector3(-0.5f, 0f, 0f));
        // The swing and the door share one animator, so a state the door plays is the one the
        // hinge reacts to.
        hinge.AddComponent<DoorSwing>(s => s.animator = animator);
        return door.AddComponent<RoomDoor>(d =>
        {
            d.animator = animator;
            d.Glow = glow;
            d.Glow2 = glow2;
        });
    }

    public static Animator Animator(this RoomDoor door) => door.animator;

    /// <summary>
    /// Looks through direct children by name and throws if none is called Hinge, so the name must
    /// match the one in Create.
    /// </summary>
    public static Transform Hinge(this RoomDoor door) => door.SceneObject.Transform.Children.First(c => c.SceneObject.Name == "Hinge");

    /// <summary>
    /// Not the opposite of GlowsHidden: with a single glow lit, both give false.
    /// </summary>
    public static bool GlowsShown(this RoomDoor door) => door.Glow.ActiveSelf && door.Glow2.ActiveSelf;

    public static bool GlowsHidden(this RoomDoor door) => !door.Glow.ActiveSelf && !door.Glow2.ActiveSelf;
}
