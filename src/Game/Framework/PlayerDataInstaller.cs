using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Framework;

/// <summary>Loads the player record (a new one when nothing is stored), offers it for injection and stores it on every save request.</summary>
public sealed class PlayerDataInstaller : Installer
{
    public const string saveKey = "saveKey";

    /// <summary>When the progress was last saved, UTC in ISO 8601: beside the record, so the record keeps its layout.</summary>
    public const string LastSavedKey = "away.lastSaved";

    /// <summary>The record the scene has read already, as its level depends on the hotel; without one it is read here.</summary>
    internal PlayerData? loaded;

    private PlayerData data = null!;
    private GameData? game;

    public override int Order => 2;

    public override void Process()
    {
        var root = Bootstrap.Instance!;
        data = loaded ?? Load();
        var settings = Scene.Services.Settings;
        // Read before anything saves, since every save moves it on.
        game = root.itemsToInject.OfType<GameData>().FirstOrDefault();
        if (game is not null && settings.HasKey(LastSavedKey)) game.LastSaved = settings.GetString(LastSavedKey);
        root.itemsToInject.Add(data);
        root.SaveEvent += Save;
    }

    public PlayerData Load() =>
        SaveExtension.Load(Scene.Services.Settings, Scene.Services.Log, saveKey, new PlayerData(), Scene.Services.Clock.GetUtcNow().UtcDateTime,
            Check);

    // Without the tuning or the level (a scene built without them) only the reader's own checks apply.
    private string? Check(PlayerData stored)
    {
        var config = Bootstrap.Instance!.config;
        var level = Scene.FindFirst<LevelView>();
        return config is null || level is null ? null : PlayerDataRules.Problem(stored, config);
    }

    /// <summary>
    /// The stored record, read before the hotel is built since it names the hotel: checked against the
    /// tuning with its own hotel's rooms, kept aside when damaged (the backup's is tried next), a new
    /// game's when there is none.
    /// </summary>
    public static PlayerData ReadForHotel(EngineServices services, GameConfig config) =>
        SaveExtension.Load(services.Settings, services.Log, saveKey, new PlayerData(), services.Clock.GetUtcNow().UtcDateTime,
            stored => PlayerDataRules.Problem(stored, config));

    public void Save()
    {
        SaveExtension.Save(Scene.Services.Settings, data, saveKey);
        // The time away not yet paid for stays owed: the next start counts from the same time.
        if (game is { AwayUncollected: true }) return;
        Scene.Services.Settings.SetString(LastSavedKey, AwayTime.Format(Scene.Services.Clock.GetUtcNow()));
    }
}
