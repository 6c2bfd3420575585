/*
 * Holds the player-facing wording that ControlsSystem puts into its capture, swap and refusal
 * prompts, and the line it falls back to once neither a capture nor a swap offer is pending.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>How the screen names the bindable actions.</summary>
internal static class ActionNames
{
    /// <summary>Under the controls table while nothing is being bound.</summary>
    public const string FixedKeys = "Always: the arrows move, Space presses, Escape closes, Alt+Enter is full screen";

    /// <summary>
    /// An action with no arm of its own still gets text, its enum member's name, so a missing entry
    /// shows as a run-together word instead of throwing.
    /// </summary>
    public static string Of(ControlAction action) => action switch
    {
        ControlAction.MoveUp => "Move up",
        ControlAction.MoveDown => "Move down",
        ControlAction.MoveLeft => "Move left",
        ControlAction.MoveRight => "Move right",
        ControlAction.Press => "Press a button",
        ControlAction.NextButton => "Next button",
        ControlAction.PreviousButton => "Previous button",
        ControlAction.CloseOrPause => "Close a panel, pause",
        ControlAction.FullScreen => "Full screen",
        ControlAction.Screenshot => "Screenshot",
        ControlAction.Overlay => "Records overlay",
        _ => action.ToString(),
    };
}
