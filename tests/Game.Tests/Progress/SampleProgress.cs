/*
 * Provides one mid-game player in two independent forms: as an object graph, and as the stored
 * bytes built entry by entry without the writer. Tests compare the writer's output with those
 * bytes and the reader's result with that graph, so the two must be changed together. Describe
 * turns a graph into JSON for such comparisons, with fields included because the serializer skips
 * them by default. Parameters of PlayerBytes drop later fields to imitate older records.
 */
using System.Text.Json;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

/// <summary>
/// Members left unset in Player keep their defaults, yet they still appear in the bytes:
/// HelpersHired, for example, is written there as 0. A changed default therefore changes the
/// expected record too.
/// </summary>
internal static class SampleProgress
{
    /// <summary>A player mid-game: two rooms, one with a ghost; both upgrade maps; a running mission.</summary>
    public static PlayerData Player() => new()
    {
        VibroOn = true,
        Money = 120,
        Ghosts = 3,
        NightNumber = 4,
        Rooms =
        [
            new Room { State = RoomState.LVL2, Income = 4, GhostCount = 1, ZoneActive = false, NightIncome = 0 },
            new Room { State = RoomState.NOT_OPEN, Income = 2, GhostCount = 0, ZoneActive = true, NightIncome = 0 },
        ],
        PlayerUpsLevels = new() { [UpType.DAMAGE] = 1 },
        HelpersUpsLevels = new() { [UpType.DAMAGE] = 0, [UpType.TIME] = 0, [UpType.COUNT] = 1 },
        HelperNightsLeft = 2,
        OpenCount = 1,
        BoughtCount = 1,
        UpCount = 1,
        TutorStep = TutorStep.COMPLETE,
        CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 2),
        AnalyticsProgress = new AnalyticsProgress
        {
            logedFirstLaunched = true,
            logedTaskStartedID = 7,
            logedTaskFailedID = 0,
            logedTaskCompltedID = 6,
            logedTutorialStarted = true,
            logedTutorialStepCompleted = 5,
            logedTutorialComplted = true,
            CurrentMissionId = 7,
            HelpersBoughtCount = 2,
        },
        HelperGroupSize = 3,
        Statistics = new Statistics
        {
            SecondsPlayed = 620, Nights = 3, CoinsEarned = 410, CoinsSpent = 290, GhostsCaught = 9, GhostsSold = 2, RoomsOpened = 1,
            RoomsUpgraded = 1, BestNight = 95, CountedFrom = "2027-01-04", SinceNewGame = true, Earned = "Open for business\nFirst night\n",
        },
    };

    /// <summary>The same player in the stored layout, written out entry by entry; without the helper group's size as records stored before it.</summary>
    /// <param name="hotel">The stored hotel number, or null for the layout stored before there was more than one hotel.</param>
    /// <param name="season">The stored season and stars, or null for the layout stored before there were seasons (and statistics).</param>
    /// <param name="withStatistics">Whether the statistics follow the season, as in records stored since there were statistics.</param>
    public static byte[] PlayerBytes(bool withHelperGroupSize = true, int? hotel = 1, (int Number, int Stars)? season = null, bool withStatistics = true)
    {
        // Order matters throughout, since the result is compared byte for byte with the writer's
        // output. Types are numbered from 0 as they first appear, and a later use gives just the
        // number: the second room refers back to type 2, and the second dictionary to type 3.
        // Objects have their own running numbers, so the second dictionary's comparer is a
        // reference to object 5, written inside the first. Enums are stored as numbers: LVL2 is 3,
        // NOT_OPEN is 0 and TutorStep.COMPLETE is 6.
        var b = new StoredBytes()
            .Byte(2).NewType(0, "MoonlightLodge.Game.PlayerData").Int(0)
            .NamedBool("VibroOn", true).NamedInt("Money", 120).NamedInt("Ghosts", 3).NamedInt("NightNumber", 4)
            .Named(1, "Rooms").NewType(1, "System.Collections.Generic.List<MoonlightLodge.Game.Room>").Int(1)
            .Byte(6).Long(2)
            .Byte(2).NewType(2, "MoonlightLodge.Game.Room").Int(2)
            .NamedEnum("State", 3).NamedInt("Income", 4).NamedInt("GhostCount", 1).NamedBool("ZoneActive", false).NamedInt("NightIncome", 0).End()
            .Byte(2).KnownType(2).Int(3)
            .NamedEnum("State", 0).NamedInt("Income", 2).NamedInt("GhostCount", 0).NamedBool("ZoneActive", true).NamedInt("NightIncome", 0).End()
            .Byte(7).End()
            .Named(1, "PlayerUpsLevels").NewType(3, "System.Collections.Generic.Dictionary<MoonlightLodge.Game.UpType,System.Int32>").Int(4)
            .Named(1, "comparer").NewType(4, "System.Collections.Generic.EqualityComparer<MoonlightLodge.Game.UpType>.Default").Int(5).End()
            .Byte(6).Long(1)
            .Byte(4, 46).NamedEnum("$k", 0).NamedInt("$v", 1).End()
            .Byte(7).End()
            .Named(1, "HelpersUpsLevels").KnownType(3).Int(6)
            .NamedRef("comparer", 5)
            .Byte(6).Long(3)
            .Byte(4, 46).NamedEnum("$k", 0).NamedInt("$v", 0).End()
            .Byte(4, 46).NamedEnum("$k", 1).NamedInt("$v", 0).End()
            .Byte(4, 46).NamedEnum("$k", 2).NamedInt("$v", 1).End()
            .Byte(7).End()
            .NamedInt("HelperNightsLeft", 2).NamedInt("OpenCount", 1).NamedInt("BoughtCount", 1).NamedInt("UpCount", 1)
            .NamedEnum("TutorStep", 6)
            .Named(1, "CurrentMission").NewType(5, "MoonlightLodge.Game.Mission").Int(7)
            .NamedEnum("MissionType", 1).NamedText("Name", "Catch 5 ghosts").NamedInt("MaxValue", 5).NamedInt("CurValue", 2).End()
            .Named(1, "AnalyticsProgress").NewType(6, "MoonlightLodge.Game.AnalyticsProgress").Int(8)
            .NamedBool("logedFirstLaunched", true).NamedInt("logedTaskStartedID", 7).NamedInt("logedTaskFailedID", 0)
            .NamedInt("logedTaskCompltedID", 6).NamedBool("logedTutorialStarted", true).NamedInt("logedTutorialStepCompleted", 5)
            .NamedBool("logedTutorialComplted", true).NamedInt("CurrentMissionId", 7).NamedInt("HelpersBoughtCount", 2).End();
        // From here on the optional fields follow in stored order. Leaving one out removes its
        // name and value altogether, rather than writing a zero, which is how a record from before
        // that field looks.
        if (withHelperGroupSize) b.NamedInt("HelperGroupSize", 3);
        // For a record equal to what the writer makes of Player, the hotel must be 1 and the
        // season (1, 0), the values Player has without setting them.
        if (hotel is { } number) b.NamedInt("HotelNumber", number);
        if (season is { } played) b.NamedInt("Season", played.Number).NamedInt("Stars", played.Stars);
        // Without a season the statistics are left out even when withStatistics is true, so the
        // default arguments give a record with a hotel number but neither season nor statistics.
        if (season is not null && withStatistics)
        {
            // Continues the numbering with type 7 and object 9. That holds because the optional
            // fields before it are plain numbers, which use up neither a type nor an object
            // number.
            b.Named(1, "Statistics").NewType(7, "MoonlightLodge.Game.Data.Statistics").Int(9)
                .NamedInt("SecondsPlayed", 620).NamedInt("Nights", 3).NamedInt("CoinsEarned", 410).NamedInt("CoinsSpent", 290)
                .NamedInt("GhostsCaught", 9).NamedInt("GhostsSold", 2).NamedInt("RoomsOpened", 1).NamedInt("RoomsUpgraded", 1)
                .NamedInt("HelpersHired", 0).NamedInt("HotelsOpened", 0).NamedInt("BestNight", 95).NamedInt("AwayCoins", 0).NamedInt("SeasonsStarted", 0)
                .NamedText("CountedFrom", "2027-01-04").NamedBool("SinceNewGame", true).NamedText("Earned", "Open for business\nFirst night\n").End();
        }
        // Closes the player opened at the top, so it has to come after the last optional field.
        b.End();
        return b.ToArray();
    }

    /// <summary>Field-by-field view of a whole graph, for comparing two graphs.</summary>
    public static string Describe(PlayerData player) =>
        JsonSerializer.Serialize(player, new JsonSerializerOptions { IncludeFields = true });
}
