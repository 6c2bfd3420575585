using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.App;

/// <summary>What the host runs: the tuning, the scenes, the platform services, and the game's own report figures.</summary>
internal static class AppComposition
{
    /// <summary>Reads and checks the tuning asset shipped beside the program.</summary>
    /// <exception cref="GameConfigException">The tuning is missing, unreadable or breaks a rule.</exception>
    public static GameConfig LoadTuning() =>
        GameConfigLoader.Load(GameConfigLoader.DefaultPath, BoundedFile.ReadAllText);

    /// <summary>Scene builders by index, as <see cref="SceneChoices"/> lists them; the loader reloads by index.</summary>
    public static IReadOnlyList<Action<Scene>> Scenes(GameConfig config) => SceneChoices.Builders(config);

    /// <summary>The real services: progress in settings.json, analytics and the log in the data directory, and the sound.</summary>
    /// <param name="sound">The audio device; without one the game plays silent.</param>
    /// <exception cref="DataDirectoryException">The directory cannot be created.</exception>
    /// <param name="clock">The moment the wall clock stands at (--clock); none reads the real clock.</param>
    public static EngineServices CreateServices(string dataDir, int seed, ISceneLoader loader, ISoundPlayer? sound, DateTimeOffset? clock = null) =>
        DesktopServices.Create(dataDir, seed, loader, sound, clock is { } at ? new FixedClock(at) : null, PlayerDataInstaller.saveKey);

    /// <summary>The audio device of a window run, or null with the reason there is none.</summary>
    public static RaylibSoundPlayer? OpenSound(out string? reason)
    {
        if (RaylibSoundPlayer.TryOpen(out var player, out var problem))
        {
            reason = null;
            return player;
        }
        reason = problem;
        return null;
    }

    /// <summary>Figures of the game's state for the run report.</summary>
    public static IEnumerable<KeyValuePair<string, object?>> GameFigures(Scene scene)
    {
        var root = scene.FindFirst<Bootstrap>();
        if (root?.PlayerData is not { } player) return [];
        var game = root.GameData;
        return
        [
            new("money", player.Money),
            new("ghosts", player.Ghosts),
            new("nightNumber", player.NightNumber),
            new("tutorialStep", player.TutorStep.ToString()),
            new("hotel", player.HotelNumber),
            new("season", player.Season),
            new("rooms", player.Rooms?.Select(r => r.State.ToString()).ToArray() ?? []),
            new("ghostsInRooms", game?.Ghosts.Count ?? 0),
            new("helpers", game?.Helpers.Count ?? 0),
            new("helperNightsLeft", player.HelperNightsLeft),
        ];
    }
}
