using System.Globalization;
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Bench;

/// <summary>
/// The busiest night the hotel gets: loaded from a stored game with every room at level 3 and
/// ghosts in half of them, the night opened and every visitor sent in, then a full group of
/// helpers hired at the zone, as a player hires them. The player hunts: whenever its laser is
/// off it steps into a room that still has a free ghost, so the player and the helpers keep
/// fighting. Ghosts that visitors' arrivals bring later in the night come as in any night.
/// </summary>
public static class BusiestNight
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Lobby = new(0f, 0f, 6f);

    /// <summary>
    /// Every room bought and at level 3, two ghosts in every other room, the helpers' upgrades
    /// bought in the shop's order up to the largest group, and the money to hire that group.
    /// </summary>
    public static PlayerData Record(GameConfig config)
    {
        var player = new PlayerData { AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true }, TutorStep = TutorStep.COMPLETE };
        player.Rooms = Enumerable.Range(0, config.Hotels[0].Rooms.Length)
            .Select(i => new Room { State = RoomState.LVL3, Income = 7, GhostCount = i % 2 == 0 ? 2 : 0 }).ToList();
        player.BoughtCount = player.OpenCount = config.Hotels[0].Rooms.Length;
        player.HelpersUpsLevels = UpgradesUpToTheLargestGroup(config);
        int largestGroup = config.HelperUps[UpType.COUNT][player.HelpersUpsLevels[UpType.COUNT]];
        player.Money = config.BuyHelpersCostProgression[largestGroup - 1];
        return player;
    }

    /// <summary>A loop on a fresh set of services holding the stored game; the hub is cleared of the last run's listeners.</summary>
    public static EngineLoop NewLoop(PlayerData stored)
    {
        GameSignals.RemoveAllListeners();
        var services = TestServices.Create();
        SaveExtension.Save(services.Settings, stored, PlayerDataInstaller.saveKey);
        // The stand-in for the speakers keeps the name of every sound; its list is sized up front so that its growth is not counted.
        ((RecordingSoundPlayer)services.Sound).Played.Capacity = 1 << 14;
        return new EngineLoop(services);
    }

    /// <summary>Loads the stored game and plays it up to the moment the whole group of helpers is in the hotel.</summary>
    public static (EngineLoop Loop, HotelSceneObjects Objects) Start(GameConfig config)
    {
        var loop = NewLoop(Record(config));
        HotelSceneObjects? objects = null;
        loop.Load(scene => objects = HotelScene.Build(scene, config));
        loop.Step(Frame);
        var hotel = objects!;
        var game = hotel.Root.GameData!;

        StandIn(loop, hotel, hotel.Level.OpenHotelZone, config);
        StepUntil(loop, () => game.Visitors.Count == hotel.Root.PlayerData!.BoughtCount && game.Visitors.All(v => !v.IsMoving));
        // Every arrival's ghosts have come: none appears in the measured frames.
        for (int i = 0; i < (config.GhostSpawnDelay + 0.5f) / Frame; i++) loop.Step(Frame);
        StandIn(loop, hotel, hotel.Level.BuyHelpersZone, config);
        StepUntil(loop, () => game.Helpers.Count == game.HelperCount);
        Hunt(hotel);
        loop.Step(Frame);
        return (loop, hotel);
    }

    /// <summary>With its laser off, the player steps into the first room with a ghost that is not being caught.</summary>
    public static void Hunt(HotelSceneObjects hotel)
    {
        var game = hotel.Root.GameData!;
        if (hotel.Player.DamagerView.AttackVFX.ActiveSelf) return;
        foreach (var (ghost, room) in game.Ghosts)
        {
            if (ghost.HP <= 0f) continue;
            hotel.Player.Transform.Position = room.VisitorTarget.Position;
            return;
        }
    }

    /// <summary>The damagers whose laser is on: the player's and the helpers'.</summary>
    public static int Lasers(HotelSceneObjects hotel)
    {
        int on = hotel.Player.DamagerView.AttackVFX.ActiveSelf ? 1 : 0;
        foreach (var helper in hotel.Root.GameData!.Helpers)
        {
            if (((HelperView)helper).DamagerView!.AttackVFX.ActiveSelf) on++;
        }
        return on;
    }

    // The shop sells the helpers' upgrades in one fixed order; the group is at its largest at the
    // last size upgrade of that order, with every upgrade bought before it.
    private static Dictionary<UpType, int> UpgradesUpToTheLargestGroup(GameConfig config)
    {
        var levels = new Dictionary<UpType, int> { [UpType.DAMAGE] = 0, [UpType.TIME] = 0, [UpType.COUNT] = 0 };
        int largest = config.HelperUps[UpType.COUNT].Length - 1;
        foreach (var type in config.HelperUpSequence)
        {
            if (levels[UpType.COUNT] == largest) break;
            levels[type]++;
        }
        return levels;
    }

    // Walks in from the lobby, stays until the zone has fired and goes back to the lobby.
    private static void StandIn(EngineLoop loop, HotelSceneObjects hotel, ZoneView zone, GameConfig config)
    {
        hotel.Player.Transform.Position = zone.Transform.Position;
        for (int i = 0; i < (config.ZoneActivationTime + 0.1f) / Frame; i++) loop.Step(Frame);
        hotel.Player.Transform.Position = Lobby;
        loop.Step(Frame);
    }

    private static void StepUntil(EngineLoop loop, Func<bool> done)
    {
        for (int i = 0; i < 60 * 60 && !done(); i++) loop.Step(Frame);
        if (!done()) throw new InvalidOperationException("The busiest night did not come about within a minute of game time.");
    }

    /// <summary>What was active in the measured frames: visitors, helpers, ghosts and lasers.</summary>
    public sealed class Census
    {
        private int frames;
        private int visitors;
        private int helpers;
        private int fewestGhosts = int.MaxValue;
        private int mostGhosts;
        private int fewestLasers = int.MaxValue;
        private int mostLasers;
        private long lasers;

        public void Count(HotelSceneObjects hotel)
        {
            var game = hotel.Root.GameData!;
            frames++;
            visitors = game.Visitors.Count;
            helpers = game.Helpers.Count;
            fewestGhosts = Math.Min(fewestGhosts, game.Ghosts.Count);
            mostGhosts = Math.Max(mostGhosts, game.Ghosts.Count);
            int on = Lasers(hotel);
            fewestLasers = Math.Min(fewestLasers, on);
            mostLasers = Math.Max(mostLasers, on);
            lasers += on;
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{visitors} visitors, {helpers} helpers, {fewestGhosts} to {mostGhosts} ghosts, {fewestLasers} to {mostLasers} lasers, {lasers / (double)frames:0.0} on average");
    }
}
