using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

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

    public PlayerData Load()
    {
        var config = Bootstrap.Instance!.config;
        return SaveExtension.Load(Scene.Services.Settings, Scene.Services.Log, saveKey, new PlayerData(), StoredProgressTypes.Table,
            Scene.Services.Clock.GetUtcNow().UtcDateTime, stored => config is null ? null : HotelProblem(stored, config));
    }

    /// <summary>The hotel a stored game is in, for building its level before the run reads the record; 1 for a new or unreadable one.</summary>
    public static int StoredHotelNumber(ISettingsStore settings, GameConfig config) =>
        SaveExtension.Peek<PlayerData>(settings, saveKey) is { } stored && HotelProblem(stored, config) is null ? stored.HotelNumber : 1;

    private static string? HotelProblem(PlayerData stored, GameConfig config) =>
        stored.HotelNumber >= 1 && stored.HotelNumber <= config.Hotels.Length
            ? null
            : $"it is in hotel {stored.HotelNumber}, and the tuning has hotels 1 to {config.Hotels.Length}";

    public void Save() => SaveExtension.Save(Scene.Services.Settings, data, saveKey);
}
