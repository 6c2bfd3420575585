/*
 * Keeps one open flag beside the animator, so repeated opens start one animation, while the glows
 * switch separately. DoorSwing turns the state names played here into yaws.
 */
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A room's door: opened by people passing and by ghosts, which also light its glows.</summary>
public class RoomDoor : Component
{
    public const string OpenState = "Open";
    public const string OpenGlowState = "OpenGlow";
    public const string CloseState = "Close";

    internal Animator animator = null!;
    public SceneObject Glow = null!;
    public SceneObject Glow2 = null!;

    private bool isOpen;

    public bool IsOpen => isOpen;

    public void Open()
    {
        if (isOpen) return;
        animator.Play(OpenState);
        isOpen = true;
    }

    public void OpenGlow()
    {
        // A door already opened by Open keeps its pose and only gains the glows.
        if (!isOpen)
        {
            animator.Play(OpenGlowState);
            isOpen = true;
        }
        ToggleGlows(true);
    }

    public void Close()
    {
        // Unlike opening, this plays its state even when the door is already closed.
        animator.Play(CloseState);
        isOpen = false;
        ToggleGlows(false);
    }

    public void StopGlow() => ToggleGlows(false);

    private void ToggleGlows(bool active)
    {
        Glow.SetActive(active);
        Glow2.SetActive(active);
    }
}
