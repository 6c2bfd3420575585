using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes;

namespace MoonlightLodge.App;

/// <summary>The scenes the host opens by name, in the order of their index for reloads; the first is the default.</summary>
internal static class SceneChoices
{
    private static readonly (string Name, Func<GameConfig, Action<Scene>> Builder)[] All =
    [
        ("hotel", HotelScene.Builder),
        ("items-demo", _ => ItemsDemoScene.Build),
        ("settings-demo", _ => SettingsDemoScene.Build),
    ];

    public static string Default => All[0].Name;

    public static string Names => string.Join(", ", All.Select(s => s.Name));

    /// <summary>The scene's index, or -1 for a name that is not one of them.</summary>
    public static int IndexOf(string name) => Array.FindIndex(All, s => s.Name == name);

    public static IReadOnlyList<Action<Scene>> Builders(GameConfig config) => All.Select(s => s.Builder(config)).ToArray();
}
