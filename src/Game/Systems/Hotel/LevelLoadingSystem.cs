using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Systems.Helpers;
using MoonlightLodge.Game.Systems.Night;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// Turns the loaded player record into a laid-out hotel before play begins: repairs or resets
/// the record, finds the player, level and camera rig, derives the damage and helper values,
/// creates a new hotel's rooms, lays out every saved room with its ghosts and reports the first
/// launch. It must initialise before every other system.
/// </summary>
public sealed class LevelLoadingSystem : GameSystem
{
    internal bool startNewData;
    internal bool useCheats;
    internal RoomState[] rooms = [];
    internal int money;
    internal int ghosts;
    internal int ghostRooms;

    public override void OnInit()
    {
        if (startNewData) ResetPlayerData();
        player.AnalyticsProgress ??= new AnalyticsProgress();
        if (player.HelpersUpsLevels is not { Count: > 0 })
        {
            player.HelpersUpsLevels = new Dictionary<UpType, int> { [UpType.DAMAGE] = 0, [UpType.TIME] = 0, [UpType.COUNT] = 0 };
        }
        if (player.PlayerUpsLevels is not { Count: > 0 }) player.PlayerUpsLevels = new Dictionary<UpType, int> { [UpType.DAMAGE] = 0 };

        game.Player = Scene.FindFirst<PlayerView>();
        game.Level = Scene.FindFirst<LevelView>();
        game.CameraSwitcherView = Scene.FindFirst<CameraSwitcherView>();

        game.PlayerDamage = ValueAt(config.PlayerDamageProgression, player.PlayerUpsLevels, UpType.DAMAGE, "player damage");
        game.HelperDamage = ValueAt(config.HelperUps[UpType.DAMAGE], player.HelpersUpsLevels, UpType.DAMAGE, "helper damage");
        game.HelperTime = ValueAt(config.HelperUps[UpType.TIME], player.HelpersUpsLevels, UpType.TIME, "helper time");
        game.HelperCount = ValueAt(config.HelperUps[UpType.COUNT], player.HelpersUpsLevels, UpType.COUNT, "helper count");

        ReserveRegistries();
        AddMissingRooms();
        if (useCheats)
        {
            player.Money = money;
            player.Ghosts = ghosts;
        }
        SetGameRooms();
        game.Shown.ShowRecord(player);
        LogFirstGameLaunch();
    }

    /// <summary>Registers every saved room with its view, shows its look and zone, and puts its ghosts back.</summary>
    public void SetGameRooms()
    {
        var views = game.Level!.RoomViews;
        var saved = player.Rooms!;
        // A record with more rooms than the level has views cannot be laid out in full; its extra rooms stay stored.
        if (saved.Count > views.Length)
        {
            Scene.Services.Log.Error($"The stored progress has {saved.Count} rooms but the level has {views.Length}; the rooms beyond {views.Length} are not laid out.");
        }
        int laidOut = Math.Min(saved.Count, views.Length);
        // The stored flags are not trusted: which zone is offered follows from the rooms, so a wrong
        // flag can neither hide the one zone that leads on nor offer one that has nothing to sell.
        RoomZoneRule.Apply(saved.Take(laidOut).ToList());
        for (int i = 0; i < laidOut; i++)
        {
            var room = saved[i];
            var view = views[i];
            game.Rooms.Add(view, room);
            if (room.State >= RoomState.LVL1) view.BuyRoom();
            view.SetModelByState((int)room.State);
            view.ToggleZone(room.ZoneActive);
            if (room.GhostCount >= 1) SpawnGhost(view, view.GhostSpawnPoint1);
            if (room.GhostCount >= 2) SpawnGhost(view, view.GhostSpawnPoint2);
            // A room has two places for ghosts; a count beyond them would stand for ghosts nobody can catch.
            int placed = Math.Clamp(room.GhostCount, 0, 2);
            if (placed != room.GhostCount)
            {
                Scene.Services.Log.Error($"Stored room {i + 1} has {room.GhostCount} ghosts but room for 2; it has {placed}.");
                room.GhostCount = placed;
            }
        }
    }

    /// <summary>Puts one saved ghost into a room. It is not announced: the room simply starts haunted.</summary>
    public void SpawnGhost(RoomView roomView, Transform point)
    {
        GhostPlacement.Place(Scene, config, player, game, roomView, point);
        game.IncomeRooms.Remove(roomView);
        game.NonIncomeRooms.Add(roomView);
    }

    public void LogFirstGameLaunch()
    {
        var progress = player.AnalyticsProgress!;
        if (progress.logedFirstLaunched) return;
        Scene.Services.Analytics.CustomEvent("first_game_launch");
        progress.logedFirstLaunched = true;
        run.Save();
    }

    /// <summary>A debugging aid no game flow calls: gives the first rooms the states of <see cref="rooms"/> and two ghosts to the first <see cref="ghostRooms"/>.</summary>
    public void SetCheatRooms()
    {
        for (int i = 0; i < rooms.Length; i++) player.Rooms![i].State = rooms[i];
        for (int i = 0; i < ghostRooms; i++) player.Rooms![i].GhostCount = 2;
    }

    // Sized for the busiest night the hotel can have (every room with a visitor and two ghosts, the
    // player and the largest group of helpers), so that no frame of play grows them.
    private void ReserveRegistries()
    {
        int rooms = game.Level!.RoomViews.Length;
        int damagers = 1 + HelperShop.LargestGroup(config);
        game.Visitors.EnsureCapacity(rooms);
        game.Helpers.EnsureCapacity(damagers);
        game.Rooms.EnsureCapacity(rooms);
        game.IncomeRooms.EnsureCapacity(rooms);
        game.NonIncomeRooms.EnsureCapacity(rooms);
        game.Ghosts.EnsureCapacity(2 * rooms);
        game.DamagersRooms.EnsureCapacity(damagers);
        game.DamagersAttacks.EnsureCapacity(damagers);
        game.Finishers.EnsureCapacity(damagers);
        game.PoolDead.EnsureCapacity(2 * rooms + rooms + damagers);
    }

    // Stored progress is outside input: a level the tuning does not reach (or a missing one) takes the
    // nearest level there is, and the stored value is kept as it is.
    private int ValueAt(int[] table, Dictionary<UpType, int> levels, UpType type, string what)
    {
        if (!levels.TryGetValue(type, out int level))
        {
            Scene.Services.Log.Error($"The stored progress has no {what} level; level 0 is used.");
            return table[0];
        }
        int usable = Math.Clamp(level, 0, table.Length - 1);
        if (usable != level)
        {
            Scene.Services.Log.Error($"The stored {what} level {level} is not in the tuning (0 to {table.Length - 1}); level {usable} is used.");
        }
        return table[usable];
    }

    private void ResetPlayerData()
    {
        player.Rooms = null;
        player.HelpersUpsLevels = null;
        player.PlayerUpsLevels = null;
        player.Money = 0;
        player.Ghosts = 0;
        player.UpCount = 0;
        player.OpenCount = 0;
        player.BoughtCount = 0;
        player.TutorStep = TutorStep.BUY_FIRST_ROOM;
        player.NightNumber = 1;
        player.AnalyticsProgress = new AnalyticsProgress();
        player.CurrentMission = null;
    }

    // A new hotel gets one closed room per room view. A stored
    // hotel with fewer rooms than the level gets the missing ones closed, since the zone rule and the
    // room systems expect a record for every room the level has.
    private void AddMissingRooms()
    {
        var views = game.Level!.RoomViews;
        bool newHotel = player.Rooms is not { Count: > 0 };
        player.Rooms ??= new List<Room>(views.Length);
        if (!newHotel && player.Rooms.Count < views.Length)
        {
            Scene.Services.Log.Error($"The stored progress has {player.Rooms.Count} rooms but the level has {views.Length}; the missing rooms are added closed.");
        }
        while (player.Rooms.Count < views.Length) player.Rooms.Add(new Room { State = RoomState.NOT_OPEN, Income = HotelLine.Current(config, player).RoomIncomeProgression[0] });
    }
}
