/*
 * Builds four player records by hand and serialises them with the game's own writer. Tutorial and
 * Hotel each start from NewGame, and Middle and Finished start from Hotel, so a change to NewGame
 * can reach them all. Each record has to satisfy PlayerDataRules and DerivedValues, because the
 * fuzz stops with an exception when one is not accepted undamaged. Counts and incomes must
 * therefore change together with the room states they follow from.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Fuzz;

/// <summary>Records play leaves, at several points of a game: the ground the mutants are made from.</summary>
internal static class SoundRecords
{
    public static IReadOnlyList<(string Name, byte[] Bytes)> All(GameConfig config) =>
    [
        ("a new game", Bytes(NewGame(config))),
        ("the tutorial's second step", Bytes(Tutorial(config))),
        ("a game in its middle", Bytes(Middle(config))),
        ("a finished hotel", Bytes(Finished(config))),
    ];

    /// <summary>
    /// StartCheck rewrites an accepted record with this same writer and type table and compares the
    /// bytes, so both places must keep using the same pair.
    /// </summary>
    private static byte[] Bytes(PlayerData player) => StoredGraphWriter.Write(player, StoredProgressTypes.Table);

    private static PlayerData NewGame(GameConfig config) => new()
    {
        Rooms = Rooms(config),
        PlayerUpsLevels = new() { [UpType.DAMAGE] = 0 },
        HelpersUpsLevels = new() { [UpType.DAMAGE] = 0, [UpType.TIME] = 0, [UpType.COUNT] = 0 },
        CurrentMission = new Mission(MissionType.TUTOR, "Stand on the ring by Room 1 to open it", 0, 0),
        AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true, logedTutorialStarted = true },
    };

    private static PlayerData Tutorial(GameConfig config)
    {
        var player = NewGame(config);
        player.Rooms![0].State = RoomState.LVL1;
        player.Rooms[0].GhostCount = 2;
        player.Rooms[0].ZoneActive = false;
        // Both counts must equal the number of rooms at LVL1 or above, here 1. The room's income
        // needs no change, as LVL1 is the first step of the progression.
        player.BoughtCount = player.OpenCount = 1;
        player.TutorStep = TutorStep.KILL_GHOSTS;
        player.CurrentMission = new Mission(MissionType.TUTOR, "Walk into Room 1 and catch both ghosts", 0, 0);
        return player;
    }

    private static PlayerData Middle(GameConfig config)
    {
        var player = Hotel(config, [RoomState.LVL3, RoomState.LVL2, RoomState.LVL1, RoomState.LVL1]);
        player.Rooms![2].GhostCount = 1;
        player.Rooms[1].NightIncome = 40;
        player.Money = 640;
        player.Ghosts = 12;
        player.NightNumber = 12;
        player.HelperNightsLeft = 2;
        player.HelperGroupSize = 2;
        player.PlayerUpsLevels![UpType.DAMAGE] = 1;
        // With one helper level in all, DerivedValues takes just the first entry of
        // HelperUpSequence, so that entry has to be COUNT.
        player.HelpersUpsLevels![UpType.COUNT] = 1;
        player.CurrentMission = new Mission(MissionType.GHOST, "Catch 15 ghosts", 15, 4);
        return player;
    }

    private static PlayerData Finished(GameConfig config)
    {
        var player = Hotel(config, Enumerable.Repeat(RoomState.LVL3, config.Hotels[0].Rooms.Length).ToArray());
        foreach (var room in player.Rooms!) room.GhostCount = 2;
        player.Money = 25_000;
        player.Ghosts = 300;
        player.NightNumber = 90;
        player.PlayerUpsLevels![UpType.DAMAGE] = config.PlayerDamageProgression.Length - 1;
        // Levels equal to each type's count add up to the whole sequence, so DerivedValues
        // compares them with all its entries.
        foreach (var type in Enum.GetValues<UpType>()) player.HelpersUpsLevels![type] = config.HelperUpSequence.Count(t => t == type);
        player.CurrentMission = new Mission(MissionType.MONEY, "Earn 1,000 coins", 1000, 300);
        return player;
    }

    private static PlayerData Hotel(GameConfig config, RoomState[] states)
    {
        var player = NewGame(config);
        player.TutorStep = TutorStep.COMPLETE;
        player.Rooms = Rooms(config);
        // States fill the rooms from the first on, as the sale order demands, and must not
        // outnumber them; rooms past the list keep their starting state.
        for (int i = 0; i < states.Length; i++)
        {
            player.Rooms[i].State = states[i];
            player.Rooms[i].Income = config.Hotels[0].RoomIncomeProgression[states[i] - RoomState.LVL1];
        }
        player.Rooms[0].ZoneActive = false;
        player.BoughtCount = player.OpenCount = states.Length;
        // With levels one apart, Middle's LVL3, LVL2, LVL1, LVL1 give 2 + 1 + 0 + 0 = 3 upgrades.
        player.UpCount = states.Sum(s => s - RoomState.LVL1);
        player.AnalyticsProgress = new AnalyticsProgress
        {
            logedFirstLaunched = true, logedTutorialStarted = true, logedTutorialComplted = true, logedTutorialStepCompleted = 5,
            CurrentMissionId = 8, logedTaskStartedID = 8, logedTaskCompltedID = 7,
        };
        return player;
    }

    /// <summary>
    /// DerivedValues gives a closed room the first entry of RoomIncomeProgression, so the income of
    /// 2 has to match that entry.
    /// </summary>
    private static List<Room> Rooms(GameConfig config) =>
        Enumerable.Range(0, config.Hotels[0].Rooms.Length).Select(i => new Room { Income = 2, ZoneActive = i == 0 }).ToList();
}
