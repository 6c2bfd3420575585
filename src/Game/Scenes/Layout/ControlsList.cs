using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>What the controls page lists besides the bindings: each action's mouse use ("" for none), and the slider, which is not bound.</summary>
internal static class ControlsList
{
    public static string Mouse(ControlAction action) => action switch
    {
        ControlAction.MoveUp or ControlAction.MoveDown or ControlAction.MoveLeft or ControlAction.MoveRight => "hold and drag",
        ControlAction.Press => "click",
        _ => "",
    };

    public const string Slider = "Slider";
    public const string SliderKeys = "left, right (focused)";
    public const string SliderMouse = "drag";
    public const string SliderPad = "d-pad left, right";
}
