namespace MoonlightLodge.Game.Data;

/// <summary>What the player can bind a key and a gamepad button to, in the order the controls page lists them.</summary>
public enum ControlAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Press,
    NextButton,
    PreviousButton,
    CloseOrPause,
    FullScreen,
    Screenshot,
    Overlay,
}
