using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The key and the gamepad button of every action, each kept as two stored settings of its own
/// (<c>controls.moveUp.key</c>, <c>controls.moveUp.pad</c>). A stored value that is no key, a
/// fixed key, or a key or button another action holds already falls back to the action's
/// default, with a log line; no two actions ever share a key or a button.
/// </summary>
internal sealed class ControlBindings
{
    private static readonly int Count = Enum.GetValues<ControlAction>().Length;

    private static readonly (KeyChord Key, PadButton Pad)[] Defaults =
    [
        (KeyCode.W, PadButton.DpadUp),
        (KeyCode.S, PadButton.DpadDown),
        (KeyCode.A, PadButton.DpadLeft),
        (KeyCode.D, PadButton.DpadRight),
        (KeyCode.Enter, PadButton.South),
        (KeyCode.Tab, PadButton.RightShoulder),
        (new KeyChord(KeyCode.Tab, Shift: true), PadButton.LeftShoulder),
        (KeyCode.Escape, PadButton.Start),
        (KeyCode.F11, PadButton.Select),
        (KeyCode.F12, PadButton.None),
        (KeyCode.F1, PadButton.None),
    ];

    private static readonly StoredInt[] KeySettings = Settings("key", a => Defaults[a].Key.Code, (a, v) => IsBindableKey(a, v), "a key code");
    private static readonly StoredInt[] PadSettings = Settings("pad", a => (int)Defaults[a].Pad,
        (_, v) => Enum.IsDefined((PadButton)v), "a gamepad button number (0 for none)");

    private readonly KeyChord[] keys = new KeyChord[Count];
    private readonly PadButton[] pads = new PadButton[Count];

    private ControlBindings()
    {
        for (int a = 0; a < Count; a++) (keys[a], pads[a]) = Defaults[a];
    }

    public static ControlBindings Default() => new();

    /// <summary>The stored bindings; what cannot be used is logged and its default serves.</summary>
    public static ControlBindings Read(ISettingsStore settings, IEngineLog log)
    {
        var bindings = new ControlBindings();
        for (int a = 0; a < Count; a++)
        {
            KeyChord.TryFromCode(KeySettings[a].ReadChecked(settings, log), out bindings.keys[a]);
            bindings.pads[a] = (PadButton)PadSettings[a].ReadChecked(settings, log);
        }
        Settle("key", bindings.keys, a => Defaults[a].Key, KeySettings, k => KeyNames.Of(k), _ => false, log);
        Settle("pad", bindings.pads, a => Defaults[a].Pad, PadSettings, KeyNames.Of, p => p == PadButton.None, log);
        return bindings;
    }

    public KeyChord Key(ControlAction action) => keys[(int)action];

    public PadButton Button(ControlAction action) => pads[(int)action];

    /// <summary>The other action that holds the key, if any.</summary>
    public ControlAction? KeyOwner(KeyChord key, ControlAction except) => Owner(keys, key, except);

    /// <summary>The other action that holds the button, if any; none is nobody's.</summary>
    public ControlAction? ButtonOwner(PadButton button, ControlAction except) =>
        button == PadButton.None ? null : Owner(pads, button, except);

    /// <summary>Binds the key; another action that held it takes this action's old key. Stored at once.</summary>
    public void BindKey(ControlAction action, KeyChord key, ISettingsStore settings)
    {
        if (KeyOwner(key, action) is { } other) Store(KeySettings, keys, other, keys[(int)action], k => k.Code, settings);
        Store(KeySettings, keys, action, key, k => k.Code, settings);
    }

    /// <summary>Binds the button; another action that held it takes this action's old button. Stored at once.</summary>
    public void BindButton(ControlAction action, PadButton button, ISettingsStore settings)
    {
        if (ButtonOwner(button, action) is { } other) Store(PadSettings, pads, other, pads[(int)action], p => (int)p, settings);
        Store(PadSettings, pads, action, button, p => (int)p, settings);
    }

    /// <summary>Pressing and closing are what a gamepad alone cannot do without.</summary>
    public static bool NeedsButton(ControlAction action) => action is ControlAction.Press or ControlAction.CloseOrPause;

    public void ResetToDefaults(ISettingsStore settings)
    {
        for (int a = 0; a < Count; a++)
        {
            Store(KeySettings, keys, (ControlAction)a, Defaults[a].Key, k => k.Code, settings);
            Store(PadSettings, pads, (ControlAction)a, Defaults[a].Pad, p => (int)p, settings);
        }
    }

    /// <summary>The fixed keys keep their places; only the close action may hold Escape, its default.</summary>
    private static bool IsBindableKey(int action, int code) =>
        KeyChord.TryFromCode(code, out var chord) && (code == Defaults[action].Key.Code || !InputBindings.FixedKeys.Contains(chord.Key));

    // A binding that repeats an earlier action's falls back to its default; should that repeat one
    // too, the file holds something play never writes, and every binding of the kind starts over.
    private static void Settle<T>(string kind, T[] held, Func<int, T> fallback, StoredInt[] stored, Func<T, string> name, Func<T, bool> sharable, IEngineLog log)
        where T : struct
    {
        for (int a = 1; a < Count; a++)
        {
            if (sharable(held[a])) continue;
            int first = Array.IndexOf(held, held[a], 0, a);
            if (first < 0) continue;
            log.Error($"Setting {stored[a].Key} repeats {name(held[a])} of {stored[first].Key}; using {name(fallback(a))}.");
            held[a] = fallback(a);
        }
        for (int a = 1; a < Count; a++)
        {
            if (sharable(held[a]) || Array.IndexOf(held, held[a], 0, a) < 0) continue;
            log.Error($"Settings controls.*.{kind} still repeat one another; using the defaults for all.");
            for (int b = 0; b < Count; b++) held[b] = fallback(b);
            return;
        }
    }

    private static ControlAction? Owner<T>(T[] held, T value, ControlAction except)
    {
        for (int a = 0; a < Count; a++)
            if (a != (int)except && EqualityComparer<T>.Default.Equals(held[a], value)) return (ControlAction)a;
        return null;
    }

    private static void Store<T>(StoredInt[] stored, T[] held, ControlAction action, T value, Func<T, int> code, ISettingsStore settings)
    {
        held[(int)action] = value;
        stored[(int)action].Write(settings, code(value));
    }

    private static StoredInt[] Settings(string kind, Func<int, int> defaultCode, Func<int, int, bool> isValid, string rule) =>
        Enumerable.Range(0, Count)
            .Select(a => new StoredInt($"controls.{SettingName((ControlAction)a)}.{kind}", defaultCode(a), v => isValid(a, v), rule))
            .ToArray();

    private static string SettingName(ControlAction action)
    {
        string name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
