namespace MoonlightLodge.Game.Data;

/// <summary>
/// What a stored player record must hold to be one that play can have left: every value within
/// its range, and every value play derives equal to what play derives (counts equal to the rooms
/// they count, incomes from the levels and the hotel, rooms bought in their sale order,
/// a task as the tuning words it, a tutorial step that fits the
/// rooms). A record that breaks a rule is damaged: the game does not start from it.
/// </summary>
public static class PlayerDataRules
{
    /// <summary>The first rule broken, or null for a sound record; its rooms are checked against its own hotel's.</summary>
    public static string? Problem(PlayerData player, GameConfig config)
    {
        string? Range(string field, long value, long min, long max) =>
            value < min || value > max ? $"{field} is {value}, outside {min} to {max}" : null;

        return Range(nameof(player.HotelNumber), player.HotelNumber, 1, config.Hotels.Length)
            // A season takes nights; each completed one brings its stars, and nothing else does.
            ?? Range(nameof(player.Season), player.Season, 1, PlayLimits.MaxNightNumber)
            ?? Range(nameof(player.Stars), player.Stars, 0, (long)(player.Season - 1) * SeasonReward.StarsEarned(config))
            ?? Range(nameof(player.Money), player.Money, 0, PlayLimits.MaxMoney)
            ?? Range(nameof(player.Ghosts), player.Ghosts, 0, PlayLimits.MaxGhosts)
            ?? Range(nameof(player.NightNumber), player.NightNumber, 1, PlayLimits.MaxNightNumber)
            // Counted down every night, hired or not.
            ?? Range(nameof(player.HelperNightsLeft), player.HelperNightsLeft, -PlayLimits.MaxNightNumber, PlayLimits.MaxHelperNights)
            // 0 in records stored before groups were.
            ?? Range(nameof(player.HelperGroupSize), player.HelperGroupSize, 0, PlayLimits.MaxHelpersPerPurchase)
            ?? Levels(nameof(player.PlayerUpsLevels), player.PlayerUpsLevels, type => type == UpType.DAMAGE ? config.PlayerDamageProgression.Length : 1)
            ?? Levels(nameof(player.HelpersUpsLevels), player.HelpersUpsLevels, type => config.HelperUps[type].Length)
            ?? HelperLevelsFollowTheSequence(player.HelpersUpsLevels, config.HelperUpSequence)
            ?? Rooms(player, config, Range)
            ?? MissionRules.Problem(player, config, Range)
            ?? Analytics(player.AnalyticsProgress, Range)
            ?? StatisticsRules.Problem(player.Statistics, Range);
    }

    private static string? Levels(string field, Dictionary<UpType, int>? levels, Func<UpType, int> levelsInTuning)
    {
        foreach (var (type, level) in levels ?? [])
        {
            int count = levelsInTuning(type);
            if (level < 0 || level >= count) return $"{field}[{type}] is {level}, outside the tuning's levels 0 to {count - 1}";
        }
        return null;
    }

    // The shop sells helper upgrades only in the sequence's order, so the levels count its first entries.
    private static string? HelperLevelsFollowTheSequence(Dictionary<UpType, int>? levels, UpType[] sequence)
    {
        if (levels is null) return null;
        int bought = levels.Values.Sum();
        foreach (var type in Enum.GetValues<UpType>())
        {
            int made = sequence.Take(bought).Count(entry => entry == type);
            if (levels.GetValueOrDefault(type) != made)
                return $"{nameof(PlayerData.HelpersUpsLevels)}[{type}] is {levels.GetValueOrDefault(type)}, but the first {bought} upgrades of the sequence make it {made}";
        }
        return null;
    }

    private static string? Rooms(PlayerData player, GameConfig config, Func<string, long, long, long, string?> range)
    {
        var hotel = config.Hotels[player.HotelNumber - 1];
        int roomCount = hotel.Rooms.Length;
        var rooms = player.Rooms ?? [];
        // Only the first hotel was ever stored with another number of rooms: the later ones came with their plans.
        if (player.Rooms is not null && player.HotelNumber > 1 && rooms.Count != roomCount)
            return $"hotel {player.HotelNumber} has {roomCount} rooms, but the record holds {rooms.Count}";
        int bought = 0, upgrades = 0;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (room is null) return $"Rooms[{i}] is missing";
            string at = $"Rooms[{i}]";
            if (room.State == RoomState.NOT_BOUGHT) return $"{at}.State is NOT_BOUGHT, which no play leaves";
            bool open = room.State >= RoomState.LVL1;
            if (open && bought < i) return $"{at} is bought, but room {bought} before it is not: rooms are sold in order";
            if (open)
            {
                bought++;
                upgrades += room.State - RoomState.LVL1;
            }
            int income = hotel.RoomIncomeProgression[open ? room.State - RoomState.LVL1 : 0];
            if (room.Income != income) return $"{at}.Income is {room.Income}, but a room at {room.State} in this hotel earns {income}";
            // A night cut short by a quit keeps its takings, and the next night adds to them: play stops adding only at its limit.
            var problem = range($"{at}.NightIncome", room.NightIncome, 0, open ? PlayLimits.MaxNightIncome : 0)
                // Earlier versions could leave more ghosts in a bought room than its two places; level loading keeps two.
                ?? range($"{at}.GhostCount", room.GhostCount, 0, open ? int.MaxValue : 0);
            if (problem is not null) return problem;
        }

        if (player.BoughtCount != bought) return $"BoughtCount is {player.BoughtCount}, but {bought} rooms are bought";
        if (player.OpenCount != bought) return $"OpenCount is {player.OpenCount}, but {bought} rooms are open";
        if (player.UpCount != upgrades) return $"UpCount is {player.UpCount}, but the rooms hold {upgrades} upgrades";
        // A record with rooms beyond the level keeps them stored; a price is still needed for the next one.
        if (bought > Math.Min(roomCount, hotel.BuyRoomCostProgression.Length))
            return $"{bought} rooms are bought, more than the {roomCount} the hotel has";
        // A record without rooms has its hotel laid out new and closed, whatever step it is at.
        return player.Rooms is null ? null : TutorialFits(player, rooms, bought, upgrades);
    }

    // Until its last step the tutorial has the first room bought and nothing else: no zone offers more.
    // Its catching step is done by catching the room's ghosts, so it has one at least.
    private static string? TutorialFits(PlayerData player, List<Room> rooms, int bought, int upgrades)
    {
        var step = player.TutorStep;
        if (step >= TutorStep.COMPLETE) return null;
        if (step == TutorStep.BUY_FIRST_ROOM)
            return bought == 0 ? null : $"the tutorial is at {step} with {bought} rooms bought";
        bool firstRoomOnly = bought == 1 && upgrades == 0 && rooms.Count > 0 && rooms[0].State == RoomState.LVL1;
        if (!firstRoomOnly) return $"the tutorial is at {step}, but the hotel is not its first room alone at level 1";
        return step == TutorStep.KILL_GHOSTS && rooms[0].GhostCount == 0 ? $"the tutorial is at {step}, but its room has no ghost to catch" : null;
    }

    private static string? Analytics(AnalyticsProgress? progress, Func<string, long, long, long, string?> range)
    {
        if (progress is null) return null;
        const string at = nameof(PlayerData.AnalyticsProgress);
        return range($"{at}.CurrentMissionId", progress.CurrentMissionId, 0, PlayLimits.MaxNightNumber)
            ?? range($"{at}.logedTaskStartedID", progress.logedTaskStartedID, 0, PlayLimits.MaxNightNumber)
            ?? range($"{at}.logedTaskFailedID", progress.logedTaskFailedID, 0, 0)
            ?? range($"{at}.logedTaskCompltedID", progress.logedTaskCompltedID, 0, PlayLimits.MaxNightNumber)
            ?? range($"{at}.logedTutorialStepCompleted", progress.logedTutorialStepCompleted, 0, (int)TutorStep.COMPLETE)
            ?? range($"{at}.HelpersBoughtCount", progress.HelpersBoughtCount, 0, PlayLimits.MaxNightNumber);
    }
}
