using System.Reflection;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Architecture.Tests;

/// <summary>The layers of the product (engine, game, app) as rules over its built assemblies.</summary>
public static class ProductRules
{
    private static readonly Assembly Engine = typeof(EngineLoop).Assembly;
    private static readonly Assembly Game = typeof(Bootstrap).Assembly;
    private static readonly Assembly App = typeof(MoonlightLodge.App.Program).Assembly;
    private static readonly Assembly Bot = typeof(MoonlightLodge.Autoplay.AutoplayBot).Assembly;
    private static readonly Assembly Books = typeof(MoonlightLodge.Books.GameBooks).Assembly;

    public static IReadOnlyList<DependencyRule> All { get; } =
    [
        new("The engine references no game type and no Raylib", [Engine], ["MoonlightLodge.Engine"], ["MoonlightLodge.Game", "Raylib_cs"]),
        new("The game references no Raylib", [Game], ["MoonlightLodge.Game"], ["Raylib_cs"]),
        new("Views, records and signals never reference systems", [Game],
            ["MoonlightLodge.Game.Views", "MoonlightLodge.Game.Data", "MoonlightLodge.Game.Signals", "MoonlightLodge.Game.UI"],
            ["MoonlightLodge.Game.Systems"]),
        // A system is handed the run (save, the current state, restart) and never reaches for the root.
        new("Systems never reach for the root", [Game], ["MoonlightLodge.Game.Systems"], ["MoonlightLodge.Game.Framework.Bootstrap"]),
        new("Only the scenes reference templates and builders", [Game, App], ["MoonlightLodge"],
            ["MoonlightLodge.Game.Scenes.Templates", "MoonlightLodge.Game.Scenes.Builders"], Except: ["MoonlightLodge.Game.Scenes"]),
        new("Only the App references the Raylib engine", [Engine, Game, Bot, Books], ["MoonlightLodge"], ["MoonlightLodge.Engine.Raylib"]),
        // The bot plays as a person does: it reads views and the scene, and acts through the joystick and buttons only.
        new("The bot reaches no system, signal, framework or record", [Bot], ["MoonlightLodge.Autoplay"],
            ["MoonlightLodge.Game.Systems", "MoonlightLodge.Game.Signals", "MoonlightLodge.Game.Framework",
             "MoonlightLodge.Game.Data.PlayerData", "MoonlightLodge.Game.Data.GameData", "MoonlightLodge.Game.Data.GameConfig",
             "MoonlightLodge.Game.Data.Room", "MoonlightLodge.Game.Data.Mission", "MoonlightLodge.Game.Data.Attack",
             "MoonlightLodge.Game.Data.AnalyticsProgress"]),
    ];

    public static DependencyRule Named(string name) => All.Single(rule => rule.Name == name);
}
