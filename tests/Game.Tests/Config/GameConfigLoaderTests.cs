/*
 * Checks that the game's tuning file loads, and that a fault in it ends in a GameConfigException
 * that names the file and the field or place at fault. The tests work at three levels: Validate is
 * given a parsed config with one rule broken, Parse is given altered JSON text, and Load is given
 * paths that cannot be read. Shipped and ShippedText supply a fresh copy of the shipped tuning to
 * alter, so the cases rest on its present contents and spelling. The Breakers and BrokenFiles
 * tables hold the cases, and one test runs through each table.
 */
using System.Text.RegularExpressions;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class GameConfigLoaderTests
{
    private const string Source = "test-config.json";

    private static string ShippedText() => File.ReadAllText(GameConfigLoader.DefaultPath);

    /// <summary>
    /// Parses afresh on each call, because the breakers change the config in place and one case
    /// must not leave its damage to the next.
    /// </summary>
    private static GameConfig Shipped() => GameConfigLoader.Parse(ShippedText(), Source);

    [Fact]
    public void Shipped_tuning_file_loads_and_keeps_every_rule()
    {
        // Load takes the function that reads the file as an argument; here it is the same one that
        // the tests for unreadable paths use, so the shipped file has to pass its size and file
        // checks too.
        var config = GameConfigLoader.Load(GameConfigLoader.DefaultPath, BoundedFile.ReadAllText);

        // The first entries carry the start of a game: a free first room, a tutorial mission, and
        // a COUNT upgrade that gives one helper.
        Assert.Equal(0, config.Hotels[0].BuyRoomCostProgression[0]);
        Assert.Equal(MissionType.TUTOR, config.Missions[0].MissionType);
        Assert.Equal(UpType.COUNT, config.HelperUpSequence[0]);
        Assert.Equal(1, config.HelperUps[UpType.COUNT][0]);
    }

    /// <summary>
    /// Each key is text the error message must contain and doubles as the name of the case; its
    /// action breaks a rule in a freshly parsed config. A key may be just part of the message. An
    /// indexer initializer overwrites silently, so two cases with the same key would run as one;
    /// where a rule is broken with several values, endings such as "is 0" and "is 0.001" keep the
    /// keys apart. The actions index into the shipped data, so its hotels, rooms, missions and
    /// ghost kinds must stay where the keys say.
    /// </summary>
    private static readonly Dictionary<string, Action<GameConfig>> Breakers = new()
    {
        ["PlayerSpeed: must be at least 1 and no more than 50 units/s, is 0"] = c => c.PlayerSpeed = 0,
        ["PlayerSpeed: must be at least 1 and no more than 50 units/s, is 0.001"] = c => c.PlayerSpeed = 0.001f,
        ["PlayerSpeed: must be at least 1 and no more than 50 units/s, is 1E-45"] = c => c.PlayerSpeed = 1e-45f,
        ["AwayHoursCap: must be at least a minute (0.0167 hours) and no more than 168 hours, is 0.001"] = c => c.AwayHoursCap = 0.001f,
        ["ZoneActivationTime: must be at least 0.4"] = c => c.ZoneActivationTime = 0.3f,
        ["NightTime: must be longer than the guests' arrival, 11 s for 12 rooms, is -1"] = c => c.NightTime = -1,
        ["NightTime: must be longer than the guests' arrival, 11 s for 12 rooms, is 11"] = c => c.NightTime = 11,
        ["GhostSpawnDelay: must be at least 0"] = c => c.GhostSpawnDelay = -0.5f,
        ["OneGhostSpawnChance: must be a percentage"] = c => c.OneGhostSpawnChance = 101,
        ["TwoGhostSpawnChance: must be a percentage"] = c => c.TwoGhostSpawnChance = -1,
        ["TwoGhostSpawnChance: must not exceed OneGhostSpawnChance"] = c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (20, 30),
        ["GhostCost: must be at least 0"] = c => c.GhostCost = -5,
        ["Missions: must hold the mission list"] = c => c.Missions = [],
        ["Missions[3]: must be a mission"] = c => c.Missions[3] = null!,
        ["Missions[2].MissionType: the first 6 missions must be TUTOR"] = c => c.Missions[2] = new Mission(MissionType.GHOST, "x", 5, 0),
        ["Missions[8].MissionType: only the first 6 missions may be TUTOR"] = c => c.Missions[8] = new Mission(MissionType.TUTOR, "x", 0, 0),
        ["Missions[6].MaxValue: must be above 0"] = c => c.Missions[6].MaxValue = 0,
        ["Missions[0].MissionType: 9 is no mission type"] = c => c.Missions[0].MissionType = (MissionType)9,
        ["Missions: must hold, after the 6 TUTOR missions, at least one GHOST, MONEY or BUY_HELPER"] = c =>
            c.Missions = [.. c.Missions[..6], new Mission(MissionType.OPEN_ROOM, "x", 0, 0), new Mission(MissionType.UP_ROOM, "y", 0, 0)],
        ["Hotels[0] (Moonlight Lodge).BuyRoomCostProgression[0]: must be 0"] = c => c.Hotels[0].BuyRoomCostProgression[0] = 10,
        ["Hotels[0] (Moonlight Lodge).BuyRoomCostProgression: must hold at least one price per room (8)"] = c =>
            c.Hotels[0].BuyRoomCostProgression = c.Hotels[0].BuyRoomCostProgression[..7],
        ["Hotels[0] (Moonlight Lodge).BuyRoomCostProgression[3]: must be at least 0"] = c => c.Hotels[0].BuyRoomCostProgression[3] = -1,
        ["Hotels[0] (Moonlight Lodge).UpRoomCostProgression: must hold at least two upgrade prices per room (16)"] = c =>
            c.Hotels[0].UpRoomCostProgression = c.Hotels[0].UpRoomCostProgression[..15],
        ["Hotels[0] (Moonlight Lodge).RoomIncomeProgression: must hold three entries"] = c => c.Hotels[0].RoomIncomeProgression = [2, 4],
        ["Hotels[0] (Moonlight Lodge).RoomIncomeProgression[1]: must be at least 0"] = c => c.Hotels[0].RoomIncomeProgression[1] = -4,
        ["Hotels[0] (Moonlight Lodge).Price: must be 0: a new game begins in the first hotel"] = c => c.Hotels[0].Price = 5,
        ["Hotels[2] (Ravenhold Castle).BuyRoomCostProgression: must hold at least one price per room (12)"] = c =>
            c.Hotels[2].BuyRoomCostProgression = c.Hotels[2].BuyRoomCostProgression[..11],
        ["Hotels[1] (Willow Manor).UpRoomCostProgression: must hold at least two upgrade prices per room (20)"] = c =>
            c.Hotels[1].UpRoomCostProgression = c.Hotels[1].UpRoomCostProgression[..19],
        ["Hotels[1] (Willow Manor).Price: must be above 0 and no more than 100000000, is 0"] = c => c.Hotels[1].Price = 0,
        ["Hotels[2] (Ravenhold Castle).Price: must be above 0 and no more than 100000000, is 100000001"] = c => c.Hotels[2].Price = 100_000_001,
        ["Hotels[2] (Ravenhold Castle).Rooms[0].Row: must be from 0 to 19, is 20"] = c => c.Hotels[2].Rooms[0].Row = 20,
        ["Hotels[1] (Willow Manor).RoomIncomeProgression[2]: must be at least 0 and no more than 10000, is 10001"] = c => c.Hotels[1].RoomIncomeProgression[2] = 10_001,
        ["Hotels[1].Name: must name the hotel"] = c => c.Hotels[1].Name = " ",
        ["Hotels[1] (Willow Manor).Look.Decor: 7 is no lobby decor"] = c => c.Hotels[1].Look.Decor = (LobbyDecor)7,
        ["Hotels[0] (Moonlight Lodge).Look.Sky: must be a colour written #RRGGBB, is \"141B2E\""] = c => c.Hotels[0].Look.Sky = "141B2E",
        ["Hotels[2] (Ravenhold Castle).Look.Sign: must be a colour written #RRGGBB, is \"#FFD0A\""] = c => c.Hotels[2].Look.Sign = "#FFD0A",
        ["Hotels[1] (Willow Manor).Look.Trim: must be a colour written #RRGGBB, is \"#3D5G3A\""] = c => c.Hotels[1].Look.Trim = "#3D5G3A",
        ["Hotels[1] (Willow Manor).Look: must be a look, is null"] = c => c.Hotels[1].Look = null!,
        ["Hotels[2] (Ravenhold Castle).GhostHealthPercent: must be above 0"] = c => c.Hotels[2].GhostHealthPercent = 0,
        ["Hotels[1] (Willow Manor).Corridors: must be from 1 to 8, is 0"] = c => c.Hotels[1].Corridors = 0,
        ["Hotels[1] (Willow Manor).Rooms: must hold at least 3 rooms, has 2"] = c => c.Hotels[1].Rooms = c.Hotels[1].Rooms[..2],
        ["Hotels[1] (Willow Manor).Rooms[3].Corridor: must be a corridor from 0 to 1, is 2"] = c => c.Hotels[1].Rooms[3].Corridor = 2,
        ["Hotels[1] (Willow Manor).Rooms[3].Row: must be from 0 to 19, is -1"] = c => c.Hotels[1].Rooms[3].Row = -1,
        ["Hotels[1] (Willow Manor).Rooms[1]: stands where an earlier room stands (corridor 0, Left, row 0)"] = c =>
            c.Hotels[1].Rooms[1].Side = RoomSide.Left,
        ["Hotels[2] (Ravenhold Castle).Rooms: must give every one of the 4 corridors a room"] = c => c.Hotels[2].Corridors = 4,
        ["Hotels[1] (Willow Manor).Rooms[0]: must be a room"] = c => c.Hotels[1].Rooms[0] = null!,
        ["Hotels[2]: must be a hotel"] = c => c.Hotels[2] = null!,
        ["Hotels: must hold at least one hotel"] = c => c.Hotels = [],
        ["GhostKinds: must hold at least the ghost every hotel has"] = c => c.GhostKinds = [],
        ["GhostKinds[0] (Ghost).FromHotel: must be 1"] = c => c.GhostKinds[0].FromHotel = 2,
        ["GhostKinds[1] (Wraith).FromHotel: must be a hotel from 1 to 3, is 4"] = c => (c.Hotels, c.GhostKinds[1].FromHotel) = (c.Hotels[..3], 4),
        ["GhostKinds[1] (Wraith).Health: must be a finite number of at least 1"] = c => c.GhostKinds[1].Health = 0f,
        ["GhostKinds[0] (Ghost).Health: must be a finite number of at least 1 and no more than 1000000, is 1E-45"] = c => c.GhostKinds[0].Health = 1e-45f,
        ["GhostKinds[1] (Wraith).Health: must be a finite number of at least 1 and no more than 1000000, is 2000000"] = c => c.GhostKinds[1].Health = 2e6f,
        ["GhostKinds[1] (Wraith).SpawnChance: must be a percentage"] = c => c.GhostKinds[1].SpawnChance = 101,
        ["GhostKinds[1] (Wraith).Look.Body: 5 is no ghost body"] = c => c.GhostKinds[1].Look.Body = (GhostBody)5,
        ["GhostKinds[1] (Wraith).Look.Colours: must hold from 1 to 8 colours, has 0"] = c => c.GhostKinds[1].Look.Colours = [],
        ["GhostKinds[0] (Ghost).Look.Colours[1]: must be a colour written #RRGGBB, is \"#D9C8FF88\""] = c => c.GhostKinds[0].Look.Colours[1] = "#D9C8FF88",
        ["GhostKinds[0] (Ghost).Look.Opacity: must be above 0 and no more than 1, is 0"] = c => c.GhostKinds[0].Look.Opacity = 0f,
        ["GhostKinds[1] (Wraith).Look.Opacity: must be above 0 and no more than 1, is 1.5"] = c => c.GhostKinds[1].Look.Opacity = 1.5f,
        ["GhostKinds[1] (Wraith).Look.Eyes: must be a colour written #RRGGBB, is \"\""] = c => c.GhostKinds[1].Look.Eyes = "",
        ["GhostKinds[0] (Ghost).Look.HornedColours[0]: must be a colour from 0 to 2, is 3"] = c => c.GhostKinds[0].Look.HornedColours = [3],
        ["GhostKinds[0] (Ghost).Look.Horns: must be a colour written #RRGGBB, is \"\""] = c => c.GhostKinds[0].Look.Horns = "",
        ["GhostKinds[1] (Wraith).Look.HornedColours: must be empty: the WRAITH body wears no horns"] = c => c.GhostKinds[1].Look.HornedColours = [0],
        ["GhostKinds[1] (Wraith).Look.HealthBarHeight: must be from 0.5 to 5 units, is NaN"] = c => c.GhostKinds[1].Look.HealthBarHeight = float.NaN,
        ["GhostKinds[0] (Ghost).Look.HealthBarHeight: must be from 0.5 to 5 units, is 0"] = c => c.GhostKinds[0].Look.HealthBarHeight = 0f,
        ["GhostKinds: the later kinds' SpawnChance in hotel 3 must add up to at most 100, is 110"] = c =>
            c.GhostKinds =
            [
                c.GhostKinds[0],
                new GhostKind { Name = "Wraith", Look = c.GhostKinds[1].Look, Health = 150f, FromHotel = 2, SpawnChance = 25 },
                new GhostKind { Name = "Banshee", Look = c.GhostKinds[1].Look, Health = 90f, FromHotel = 3, SpawnChance = 85 },
            ],
        ["Missions: must hold a NEXT_HOTEL mission"] = c => c.Missions = c.Missions.Where(m => m.MissionType != MissionType.NEXT_HOTEL).ToArray(),
        ["HelperUpSequence[0]: 99 is no upgrade type"] = c => c.HelperUpSequence[0] = (UpType)99,
        ["HelperUps[TIME]: must hold at least one entry per level that HelperUpSequence reaches (4)"] = c => c.HelperUps[UpType.TIME] = [1, 2, 3],
        ["HelperUpsCost[DAMAGE]: must hold at least one entry per level"] = c => c.HelperUpsCost[UpType.DAMAGE] = [0, 1],
        ["HelperUpsCost[COUNT]: must be set"] = c => c.HelperUpsCost.Remove(UpType.COUNT),
        ["HelperUps[COUNT][0]: must be at least 1 helper"] = c => c.HelperUps[UpType.COUNT][0] = 0,
        ["BuyHelpersCostProgression: must hold at least a price for every helper count up to 4"] = c =>
            c.BuyHelpersCostProgression = c.BuyHelpersCostProgression[..3],
        ["PlayerDamageProgression: must hold at least the starting damage"] = c => c.PlayerDamageProgression = [],
        ["PlayerDamageCostProgression: must hold one price per damage level"] = c => c.PlayerDamageCostProgression = [0, 1],
        ["PlayerSpeed: must be at least 1 and no more than 50 units/s, is 3E+38"] = c => c.PlayerSpeed = 3e38f,
        ["ZoneActivationTime: must be at least 0.4 s and no more than 30 s, is 3E+38"] = c => c.ZoneActivationTime = 3e38f,
        ["NightTime: must be no more than 3600 s, is 100000"] = c => c.NightTime = 100_000,
        ["GhostSpawnDelay: must be at least 0 and no more than 600 s, is 1000"] = c => c.GhostSpawnDelay = 1000,
        ["GhostCost: must be at least 0 and no more than 100000000, is 2147483647"] = c => c.GhostCost = int.MaxValue,
        ["Hotels[0] (Moonlight Lodge).RoomIncomeProgression[2]: must be at least 0 and no more than 10000, is 30000000"] = c => c.Hotels[0].RoomIncomeProgression[2] = 30_000_000,
        ["Hotels[0] (Moonlight Lodge).UpRoomCostProgression[4]: must be at least 0 and no more than 100000000, is 2147483647"] = c => c.Hotels[0].UpRoomCostProgression[4] = int.MaxValue,
        ["HelperUps[COUNT][3]: must be at least 1 helper per purchase and no more than 12, is 1000"] = c => c.HelperUps[UpType.COUNT][3] = 1000,
        ["HelperUps[TIME][0]: must be at least 1 night and no more than 1000, is 0"] = c => c.HelperUps[UpType.TIME][0] = 0,
        ["HelperUps[DAMAGE][0]: must be at least 1 and no more than 100000, is 0"] = c => c.HelperUps[UpType.DAMAGE][0] = 0,
        ["PlayerDamageProgression[0]: must be at least 1 and no more than 100000, is 0"] = c => c.PlayerDamageProgression[0] = 0,
        ["HelperUpsCost[TIME][1]: must be at least 0 and no more than 100000000, is 2000000000"] = c => c.HelperUpsCost[UpType.TIME][1] = 2_000_000_000,
        ["Missions[7].MaxValue: must be at least 0 and no more than 1000000000, is 2000000000"] = c => c.Missions[7].MaxValue = 2_000_000_000,
        ["Seasons.StarIncomePercent: must be at least 0 and no more than 1000, is -5"] = c => c.Seasons.StarIncomePercent = -5,
        ["Seasons.CompoundingStars: must be at least 0 and no more than 1000, is -1"] = c => c.Seasons.CompoundingStars = -1,
        ["Seasons.GhostHealthPercentPerSeason: must be at least 0 and no more than 1000, is 5000"] = c => c.Seasons.GhostHealthPercentPerSeason = 5000,
        ["Seasons.Keeps[1]: names LASER twice"] = c => c.Seasons.Keeps = [SeasonKeep.LASER, SeasonKeep.LASER],
        ["Seasons: must be set"] = c => c.Seasons = null!,
        ["Achievements[1].Name: \"Open for business\" is the name of an earlier one"] = c => c.Achievements[1].Name = c.Achievements[0].Name,
        ["Achievements[2].Text: must be plain text of 1 to 80 characters"] = c => c.Achievements[2].Text = "Catch\u202Eghosts",
        ["Achievements[3].Threshold: must be at least 1 and no more than 1000000000, is 0"] = c => c.Achievements[3].Threshold = 0,
        ["Achievements: must hold at most 24, holds 25"] = c => c.Achievements = Enumerable.Range(0, 25)
            .Select(i => new Achievement { Name = $"Goal {i}", Text = "Play a night", Statistic = Statistic.Nights, Threshold = 1 }).ToArray(),
    };

    /// <summary>
    /// Only the keys go into the theory data, as plain strings that xUnit can show as separate
    /// cases; the test looks the action up again by key.
    /// </summary>
    public static TheoryData<string> BrokenRules => new(Breakers.Keys);

    /// <summary>
    /// Many cases sit just past a limit. Seven room prices fail for 8 rooms, 15 upgrade prices fail
    /// where 16 are needed, and a price of 100,000,001 fails against 100,000,000. A NightTime of 11
    /// is refused because it must be longer than the 11 s arrival, so equality is not enough.
    /// 1e-45f is the smallest float above 0, which a test for a positive value alone would let
    /// through.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_broken_rule_is_reported_with_its_field_and_the_file(string expected)
    {
        var config = Shipped();
        // Some actions set several fields so that the rule under test is the one that fails.
        // Chances of 20 and 30 are both proper percentages and wrong only in their order. The
        // Banshee case gives hotel 3 a Wraith at 25 and a Banshee at 85, each a proper percentage
        // alone, for a sum of 110; the first ghost kind is not counted.
        Breakers[expected](config);

        // Validate runs on the object itself, so a case can hold what its action sets, such as NaN
        // or a null hotel, without going through JSON.
        var error = Assert.Throws<GameConfigException>(() => GameConfigLoader.Validate(config, Source));

        Assert.StartsWith(Source, error.Message);
        // Contains, because the message starts with the source and may go on after the key. Should
        // an action break another rule too, the expected text must still appear in the message.
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Each row holds a label, a piece of the shipped text and what replaces it. The pieces must
    /// match the file to the character, spaces included. Between them they cover broken syntax,
    /// fields that are unknown, missing or repeated, enumerations given as numbers or unknown
    /// names, and null for a table. Field names are matched with case, so "Nighttime" counts as
    /// unknown, and a repeated field is refused rather than the later value winning.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "missing comma", "\"NightTime\": 50.0,", "\"NightTime\": 50.0" },
        { "unknown field", "\"NightTime\"", "\"Nighttime\"" },
        { "field left out", "\"GhostCost\": 5,", "" },
        { "enumeration as a number", "[\"COUNT\", \"DAMAGE\", \"TIME\"", "[2, \"DAMAGE\", \"TIME\"" },
        { "unknown enumeration name", "\"TIME\": [1,", "\"SPEED\": [1," },
        { "null table", "\"RoomIncomeProgression\": [2, 4, 7]", "\"RoomIncomeProgression\": null" },
        { "look's colour left out", "\"Grass\": \"#27402F\", ", "" },
        { "ghost look's height left out", ", \"HealthBarHeight\": 2.05", "" },
        { "unknown season keep", "\"Keeps\": [\"LASER\"", "\"Keeps\": [\"MONEY\"" },
        { "field given twice", "\"NightTime\": 50.0,", "\"NightTime\": 50.0, \"NightTime\": 45.0," },
        { "unknown statistic", "\"Statistic\": \"GhostsSold\"", "\"Statistic\": \"GhostsSeen\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_reported_with_the_file_and_the_place(string fault, string original, string replacement)
    {
        var text = ShippedText();
        // Replace returns the text unchanged when it finds nothing, so without this check a row
        // that no longer matches the file would fail further down for a misleading reason.
        Assert.Contains(original, text);

        var error = Assert.Throws<GameConfigException>(() => GameConfigLoader.Parse(text.Replace(original, replacement), Source));

        // The label goes into the failure text, because Assert.True would otherwise not say which
        // fault or message was at hand.
        Assert.True(error.Message.StartsWith(Source) && error.Message.Contains("line "), $"{fault}: {error.Message}");
    }

    /// <summary>
    /// A float ends near 3.4e38. 1e39 is beyond that but still fits a double, while 1e999 is beyond
    /// both, so the two values cover both ways to reach infinity. A large number that does fit,
    /// such as 3e38, goes to the range rules in Breakers instead.
    /// </summary>
    [Theory]
    [InlineData("PlayerSpeed", "1e39")]
    [InlineData("ZoneActivationTime", "1e999")]
    [InlineData("NightTime", "1e39")]
    [InlineData("GhostSpawnDelay", "1e999")]
    public void A_number_too_large_for_a_float_is_refused_not_taken_as_infinity(string field, string number)
    {
        // Swaps the number after the field name, written in digits and dots, for one out of range:
        // "NightTime": 50.0 becomes "NightTime": 1e39.
        var text = Regex.Replace(ShippedText(), $"\"{field}\": [0-9.]+", $"\"{field}\": {number}");
        // Regex.Replace leaves the text alone when nothing matches, so this proves that the number
        // went in.
        Assert.Contains(number, text);

        var error = Assert.Throws<GameConfigException>(() => GameConfigLoader.Parse(text, Source));

        Assert.StartsWith(Source, error.Message);
        Assert.Contains($"{field}: must be a finite number, is Infinity", error.Message);
    }

    [Fact]
    public void Malformed_json_names_the_line_and_position_one_based()
    {
        var error = Assert.Throws<GameConfigException>(() => GameConfigLoader.Parse("{\n  \"PlayerSpeed\": 6.0\n  \"NightTime\": 45\n}", Source));

        Assert.Contains("at line 3, position 3", error.Message);
    }

    [Fact]
    public void Missing_field_is_named()
    {
        // Cuts out the whole entry with its comma, so the JSON stays well formed and the missing
        // field is the one fault.
        var text = ShippedText().Replace("\"GhostCost\": 5,", "");

        var error = Assert.Throws<GameConfigException>(() => GameConfigLoader.Parse(text, Source));

        Assert.Contains("GhostCost", error.Message);
    }

    [Fact]
    public void Missing_file_is_reported_with_its_path()
    {
        // The GUID makes sure that no file of this name exists, whatever earlier runs left in the
        // temp folder.
        var path = Path.Combine(Path.GetTempPath(), $"no-such-config-{Guid.NewGuid()}.json");

        var error = Assert.Throws<GameConfigException>(() => GameConfigLoader.Load(path, BoundedFile.ReadAllText));

        Assert.StartsWith(path, error.Message);
    }

    [Fact]
    public void A_tuning_path_that_is_a_directory_or_too_large_says_so()
    {
        var dir = Directory.CreateTempSubdirectory("moonlight-tuning-");
        try
        {
            var large = Path.Combine(dir.FullName, "large.json");
            // One byte over the limit is the smallest file that must be refused. The zero bytes
            // are not JSON, but the size has to be reported first.
            File.WriteAllBytes(large, new byte[GameConfigLoader.MaxFileBytes + 1]);

            var directory = Assert.Throws<GameConfigException>(() => GameConfigLoader.Load(dir.FullName, BoundedFile.ReadAllText));
            var tooLarge = Assert.Throws<GameConfigException>(() => GameConfigLoader.Load(large, BoundedFile.ReadAllText));

            Assert.Equal($"{dir.FullName}: the tuning file cannot be read: it is a directory, not a regular file", directory.Message);
            // The text says 1 MiB outright, so a change to MaxFileBytes has to change the message
            // and this line too.
            Assert.Equal($"{large}: the tuning file cannot be read: it is larger than 1 MiB", tooLarge.Message);
        }
        finally
        {
            // Recursive, because large.json is still inside; finally runs it when an assertion
            // fails as well.
            dir.Delete(recursive: true);
        }
    }
}
