using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>The lines of help on screen that name a key, written with the bindings in force.</summary>
internal static class BindingHints
{
    /// <summary>"WASD, arrows or drag to walk"; keys that are not single letters are parted by slashes.</summary>
    public static string Walk(ControlBindings bindings)
    {
        // Up, left, down, right: the order the letters read in on a keyboard.
        string[] keys =
        [
            KeyNames.Of(bindings.Key(ControlAction.MoveUp)), KeyNames.Of(bindings.Key(ControlAction.MoveLeft)),
            KeyNames.Of(bindings.Key(ControlAction.MoveDown)), KeyNames.Of(bindings.Key(ControlAction.MoveRight)),
        ];
        string joined = keys.All(k => k.Length == 1) ? string.Concat(keys) : string.Join("/", keys);
        return $"{joined}, arrows or drag to walk";
    }

    /// <summary>How to buy on a shop card, by device in <see cref="InputDevice"/> order.</summary>
    public static string[] HowToBuy(ControlBindings bindings) =>
    [
        "Click to buy",
        $"Press {KeyNames.Of(bindings.Key(ControlAction.Press))} to buy",
        $"Press {KeyNames.Short(bindings.Button(ControlAction.Press))} to buy",
    ];
}
