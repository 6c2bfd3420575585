using System.Globalization;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// What the game relies on in the designers' tuning: every table long enough for every index the
/// game can reach, every number between a floor and a ceiling (<see cref="PlayLimits"/>: beyond
/// them sums wrap, a frame slows to a crawl or a game cannot go on), chances in range and in order.
/// </summary>
internal static class GameConfigRules
{
    // Zone activation must outlast the 0.4 s delay of a ghost sale, or two sales can take the same last ghost.
    public const float MinZoneActivationTime = 0.4f;

    /// <summary>
    /// COMPLETE is 6, so the steps 0 to 5 before it pair with mission indices 0 to 5. Renumbering
    /// COMPLETE changes how many TUTOR missions the tuning must hold.
    /// </summary>
    private static readonly int TutorialSteps = (int)TutorStep.COMPLETE;

    // Slower than this, a night's rings lie beyond reach: the last guests are in bed before the player gets there.
    public const float MinPlayerSpeed = 1f;

    // Time away under a minute is not paid, so a shorter cap would pay nothing ever.
    private const float MinAwayHours = 1f / 60;

    // A week: beyond it a payout of the largest hotel could pass the largest sum of money.
    public const float MaxAwayHours = 168f;

    public static List<string> Check(GameConfig config)
    {
        var problems = new List<string>();
        void Fail(string field, string rule) => problems.Add($"{field}: {rule}");

        // A number too large for a float is read as infinity, which is above anything.
        void Number(string field, float value, bool keepsRule, string rule)
        {
            if (!float.IsFinite(value)) Fail(field, $"must be a finite number, is {value.ToString(CultureInfo.InvariantCulture)}");
            else if (!keepsRule) Fail(field, $"{rule}, is {value}");
        }

        Number(nameof(config.PlayerSpeed), config.PlayerSpeed, config.PlayerSpeed is >= MinPlayerSpeed and <= PlayLimits.MaxPlayerSpeed,
            $"must be at least {MinPlayerSpeed} and no more than {PlayLimits.MaxPlayerSpeed} units/s");
        Number(nameof(config.ZoneActivationTime), config.ZoneActivationTime,
            config.ZoneActivationTime >= MinZoneActivationTime && config.ZoneActivationTime <= PlayLimits.MaxZoneActivationTime,
            $"must be at least {MinZoneActivationTime} s and no more than {PlayLimits.MaxZoneActivationTime} s");
        // Guests come one a second; one created after the night's end is never sent out and blocks the next night.
        int roomCount = config.Hotels?.Select(h => h?.Rooms?.Length ?? 0).DefaultIfEmpty(0).Max() ?? 0;
        int lastArrival = roomCount - 1;
        if (config.NightTime > PlayLimits.MaxNightTime)
            Number(nameof(config.NightTime), config.NightTime, false, $"must be no more than {PlayLimits.MaxNightTime} s");
        else
            Number(nameof(config.NightTime), config.NightTime, config.NightTime > Math.Max(lastArrival, 0),
                $"must be longer than the guests' arrival, {lastArrival} s for {roomCount} rooms");
        Number(nameof(config.GhostSpawnDelay), config.GhostSpawnDelay,
            config.GhostSpawnDelay >= 0 && config.GhostSpawnDelay <= PlayLimits.MaxGhostSpawnDelay,
            $"must be at least 0 and no more than {PlayLimits.MaxGhostSpawnDelay} s");
        Number(nameof(config.AwayIncomeShare), config.AwayIncomeShare, config.AwayIncomeShare is >= 0f and <= 1f, "must be a share from 0 to 1");
        Number(nameof(config.AwayHoursCap), config.AwayHoursCap, config.AwayHoursCap >= MinAwayHours && config.AwayHoursCap <= MaxAwayHours,
            string.Create(CultureInfo.InvariantCulture, $"must be at least a minute ({MinAwayHours:0.####} hours) and no more than {MaxAwayHours} hours"));
        CheckChances(config, Fail);
        if (config.GhostCost is < 0 or > PlayLimits.MaxPrice)
            Fail(nameof(config.GhostCost), $"must be at least 0 and no more than {PlayLimits.MaxPrice}, is {config.GhostCost}");
        CheckMissions(config.Missions, Fail);
        HotelRules.Check(config, Fail);
        CheckHelpers(config, Fail);
        CheckPlayerDamage(config, Fail);
        SeasonRules.Check(config.Seasons, Fail);
        AchievementRules.Check(config.Achievements, Fail);
        return problems;
    }

    private static void CheckChances(GameConfig config, Action<string, string> fail)
    {
        if (config.OneGhostSpawnChance is < 0 or > 100)
        {
            fail(nameof(config.OneGhostSpawnChance), $"must be a percentage from 0 to 100, is {config.OneGhostSpawnChance}");
        }

        if (config.TwoGhostSpawnChance is < 0 or > 100)
        {
            fail(nameof(config.TwoGhostSpawnChance), $"must be a percentage from 0 to 100, is {config.TwoGhostSpawnChance}");
        }

        // Equal chances pass. This runs even when a range check above has failed, so one bad value
        // can give two messages.
        if (config.OneGhostSpawnChance < config.TwoGhostSpawnChance)
        {
            fail(nameof(config.TwoGhostSpawnChance),
                $"must not exceed OneGhostSpawnChance ({config.TwoGhostSpawnChance} > {config.OneGhostSpawnChance})");
        }
    }

    // The tutorial moves the mission line one entry per step, so the line starts with one TUTOR
    // mission per step; after it there must always be a mission that never becomes unavailable.
    private static void CheckMissions(Mission[]? missions, Action<string, string> fail)
    {
        const string field = nameof(GameConfig.Missions);
        if (missions is null || missions.Length == 0)
        {
            fail(field, "must hold the mission list");
            return;
        }

        var lastingMissions = 0;
        for (var i = 0; i < missions.Length; i++)
        {
            var mission = missions[i];
            if (mission is null)
            {
                fail($"{field}[{i}]", "must be a mission, is null");
                continue;
            }

            if (!Enum.IsDefined(mission.MissionType))
            {
                fail($"{field}[{i}].MissionType", $"{(int)mission.MissionType} is no mission type");
                continue;
            }

            var isTutor = mission.MissionType == MissionType.TUTOR;
            if (i < TutorialSteps && !isTutor)
            {
                fail($"{field}[{i}].MissionType", $"the first {TutorialSteps} missions must be TUTOR, one per tutorial step");
            }
            else if (i >= TutorialSteps && isTutor)
            {
                fail($"{field}[{i}].MissionType", $"only the first {TutorialSteps} missions may be TUTOR");
            }

            if (mission.MissionType is MissionType.GHOST or MissionType.MONEY && mission.MaxValue <= 0)
            {
                fail($"{field}[{i}].MaxValue", $"must be above 0 for a {mission.MissionType} mission, is {mission.MaxValue}");
            }
            else if (mission.MaxValue is < 0 or > PlayLimits.MaxMissionTarget)
            {
                fail($"{field}[{i}].MaxValue", $"must be at least 0 and no more than {PlayLimits.MaxMissionTarget}, is {mission.MaxValue}");
            }

            if (i >= TutorialSteps && mission.MissionType is MissionType.GHOST or MissionType.MONEY or MissionType.BUY_HELPER)
            {
                lastingMissions++;
            }
        }

        if (lastingMissions == 0)
        {
            fail(field, $"must hold, after the {TutorialSteps} TUTOR missions, at least one GHOST, MONEY or BUY_HELPER mission");
        }
    }

    // Each helper statistic is raised once per occurrence of its type in the sequence, from level 0.
    private static void CheckHelpers(GameConfig config, Action<string, string> fail)
    {
        var sequence = config.HelperUpSequence;
        if (sequence is null)
        {
            fail(nameof(config.HelperUpSequence), "must be set");
            return;
        }

        for (var i = 0; i < sequence.Length; i++)
        {
            if (!Enum.IsDefined(sequence[i])) fail($"{nameof(config.HelperUpSequence)}[{i}]", $"{(int)sequence[i]} is no upgrade type");
        }

        int[]? counts = null;
        foreach (var type in Enum.GetValues<UpType>())
        {
            var levels = 1 + sequence.Count(t => t == type);
            var rule = $"one entry per level that HelperUpSequence reaches ({levels})";
            var values = LookUp(config.HelperUps, nameof(config.HelperUps), type, fail);
            var (least, most, unit) = type switch
            {
                UpType.DAMAGE => (1, PlayLimits.MaxDamage, ""),
                UpType.TIME => (1, PlayLimits.MaxHelperNights, " night"),
                _ => (1, PlayLimits.MaxHelpersPerPurchase, " helper per purchase"),
            };
            var valuesOk = values is not null
                && CheckTable(values, $"{nameof(config.HelperUps)}[{type}]", levels, rule, fail, least, most, unit);
            var costs = LookUp(config.HelperUpsCost, nameof(config.HelperUpsCost), type, fail);
            if (costs is not null) CheckTable(costs, $"{nameof(config.HelperUpsCost)}[{type}]", levels, rule, fail);
            if (type == UpType.COUNT && valuesOk) counts = values![..levels];
        }

        if (counts is null) return;
        var largest = counts.Max();
        CheckTable(config.BuyHelpersCostProgression, nameof(config.BuyHelpersCostProgression), largest,
            $"a price for every helper count up to {largest}", fail);
    }

    private static void CheckPlayerDamage(GameConfig config, Action<string, string> fail)
    {
        // A laser of no damage leaves every ghost standing: the game could not go on.
        if (!CheckTable(config.PlayerDamageProgression, nameof(config.PlayerDamageProgression), 1, "the starting damage", fail,
                1, PlayLimits.MaxDamage))
        {
            return;
        }

        var levels = config.PlayerDamageProgression.Length;
        if (config.PlayerDamageCostProgression is { } costs && costs.Length != levels)
        {
            fail(nameof(config.PlayerDamageCostProgression),
                $"must hold one price per damage level, as many as PlayerDamageProgression ({levels}), has {costs.Length}");
            return;
        }

        CheckTable(config.PlayerDamageCostProgression, nameof(config.PlayerDamageCostProgression), levels,
            $"one price per damage level ({levels})", fail);
    }

    private static int[]? LookUp(Dictionary<UpType, int[]>? map, string field, UpType type, Action<string, string> fail)
    {
        // A missing map, a missing key and a null table give the same message, and the null result
        // tells the caller to skip its table check.
        if (map is not null && map.TryGetValue(type, out var values) && values is not null) return values;
        fail($"{field}[{type}]", "must be set: every upgrade type needs its table");
        return null;
    }

    /// <summary>True when the table is set, long enough and holds amounts from <paramref name="least"/> to <paramref name="most"/> only (prices by default).</summary>
    internal static bool CheckTable(int[]? table, string field, int minLength, string rule, Action<string, string> fail,
        int least = 0, int most = PlayLimits.MaxPrice, string unit = "")
    {
        if (table is null || table.Length < minLength)
        {
            fail(field, $"must hold at least {rule}, has {table?.Length ?? 0}");
            return false;
        }

        for (var i = 0; i < table.Length; i++)
        {
            if (table[i] < least || table[i] > most)
            {
                fail($"{field}[{i}]", $"must be at least {least}{unit} and no more than {most}, is {table[i]}");
                return false;
            }
        }

        return true;
    }
}
