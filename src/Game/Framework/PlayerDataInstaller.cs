using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Framework;

/// <summary>Loads the player record (a new one when nothing is stored), offers it for injection and stores it on every save request.</summary>
public sealed class PlayerDataInstaller : Installer
{
    public const string saveKey = "saveKey";

    private PlayerData data = null!;

    public override int Order => 2;

    public override void Process()
    {
        var root = Bootstrap.Instance!;
        data = Load();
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
        return config is null || level is null ? null : PlayerDataRules.Problem(stored, config, level.RoomViews.Length);
    }

    public void Save() => SaveExtension.Save(Scene.Services.Settings, data, saveKey);
}
