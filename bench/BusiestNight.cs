using MoonlightLodge.App;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Bench;

/// <summary>
/// The busiest night the hotel has without helpers: loaded from a stored game with every room
/// at level 3, the night opened, every visitor walked in, and the player standing in a haunted
/// room so the laser fires.
/// </summary>
public static class BusiestNight
{
    private const float Frame = 1f / 60f;

    /// <summary>Every room bought and at level 3, ghosts waiting in every other room.</summary>
    public static PlayerData Record()
    {
        var player = new PlayerData { AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true }, TutorStep = TutorStep.COMPLETE };
        player.Rooms = Enumerable.Range(0, HotelLayout.RoomCount)
            .Select(i => new Room { State = RoomState.LVL3, Income = 7, GhostCount = i % 2 == 0 ? 2 : 0 }).ToList();
        player.BoughtCount = player.OpenCount = HotelLayout.RoomCount;
        return player;
    }

    /// <summary>A loop on a fresh set of services holding the stored game; the hub is cleared of the last run's listeners.</summary>
    public static EngineLoop NewLoop(PlayerData stored)
    {
        GameSignals.RemoveAllListeners();
        var services = TestServices.Create();
        SaveExtension.Save(services.Settings, stored, PlayerDataInstaller.saveKey);
        return new EngineLoop(services);
    }

    /// <summary>Loads the stored game and plays it up to the busiest moment of the night.</summary>
    public static (EngineLoop Loop, HotelSceneObjects Objects) Start(GameConfig config)
    {
        var loop = NewLoop(Record());
        HotelSceneObjects? objects = null;
        loop.Load(scene => objects = HotelScene.Build(scene, config));
        loop.Step(Frame);
        var hotel = objects!;
        hotel.Player.Transform.Position = hotel.Level.OpenHotelZone.Transform.Position;
        for (int i = 0; i < 60 * (HotelLayout.RoomCount + 8); i++) loop.Step(Frame);
        hotel.Player.Transform.Position = hotel.Level.RoomViews[0].VisitorTarget.Position;
        for (int i = 0; i < 30; i++) loop.Step(Frame);
        return (loop, hotel);
    }
}
