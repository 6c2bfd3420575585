/*
 * Checks the tuning's line of hotels and its ghost kinds, and reports each broken rule through the
 * fail callback as a field path and a message. Check walks the hotels, then the ghost kinds, then
 * looks for the mission that leads to a next hotel. For each hotel, CheckPlan turns the floor plan
 * into a room count, and CheckHotel sizes the price tables by that count, so the plan has to be
 * judged first. Looks are handed to LookRules and tables to GameConfigRules. Nothing is stored or
 * returned to the caller; the callback is the only output.
 */
using System.Globalization;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// What the game relies on in the tuning's hotels and ghost kinds. Each message names the hotel
/// by its place in the line and its name, then the field.
/// </summary>
internal static class HotelRules
{
    // The room zone rule reads the neighbours two places away.
    public const int MinRooms = 3;

    // A plan the walkable grid and a frame can still hold.
    public const int MaxCorridors = 8;
    /// <summary>
    /// Rows count from 0, so the last row a room may stand in is 19.
    /// </summary>
    public const int MaxRows = 20;
    public const int MaxGhostHealthPercent = 10_000;
    public const float MaxGhostHealth = 1_000_000f;
    // Less than a point of health is gone before the laser's first frame: no catch to see.
    public const float MinGhostHealth = 1f;

    public static void Check(GameConfig config, Action<string, string> fail)
    {
        var hotels = config.Hotels;
        // The early return also protects CheckGhostKinds, which reads config.Hotels.Length without
        // a null test.
        if (hotels is null || hotels.Length == 0)
        {
            fail(nameof(config.Hotels), "must hold at least one hotel, where a new game begins");
            return;
        }

        for (var i = 0; i < hotels.Length; i++)
        {
            var field = $"{nameof(config.Hotels)}[{i}]";
            if (hotels[i] is not { } hotel)
            {
                fail(field, "must be a hotel, is null");
                continue;
            }

            // The label carries the name when there is one, as in "Hotels[1] (Name)"; a blank name
            // leaves the bare index, so the message still points at one hotel.
            CheckHotel(hotel, i, string.IsNullOrWhiteSpace(hotel.Name) ? field : $"{field} ({hotel.Name})", fail);
        }

        CheckGhostKinds(config, fail);
        // Comparing with true makes a null mission list count as one without the task, and m?.
        // steps over null entries. A single hotel has nowhere to move on to and needs no such
        // task.
        if (hotels.Length > 1 && config.Missions?.Any(m => m?.MissionType == MissionType.NEXT_HOTEL) != true)
        {
            fail(nameof(config.Missions), "must hold a NEXT_HOTEL mission: the task that points the way on from a full hotel");
        }
    }

    private static void CheckHotel(HotelTuning hotel, int index, string field, Action<string, string> fail)
    {
        if (string.IsNullOrWhiteSpace(hotel.Name)) fail($"{field}.{nameof(hotel.Name)}", "must name the hotel");
        // The two price rules exclude each other: the first hotel must cost exactly 0, and each
        // later one at least 1, so a later hotel can't be free.
        if (index == 0 && hotel.Price != 0) fail($"{field}.{nameof(hotel.Price)}", $"must be 0: a new game begins in the first hotel, is {hotel.Price}");
        else if (index > 0 && hotel.Price is < 1 or > PlayLimits.MaxPrice)
        {
            fail($"{field}.{nameof(hotel.Price)}", $"must be above 0 and no more than {PlayLimits.MaxPrice}, is {hotel.Price}");
        }
        LookRules.CheckHotel(hotel.Look, $"{field}.{nameof(hotel.Look)}", fail);
        if (hotel.GhostHealthPercent is < 1 or > MaxGhostHealthPercent)
        {
            fail($"{field}.{nameof(hotel.GhostHealthPercent)}", $"must be above 0 and no more than {MaxGhostHealthPercent}, is {hotel.GhostHealthPercent}");
        }

        int roomCount = CheckPlan(hotel, field, fail);
        // CheckPlan gives 0 for a plan with a fault, which is below MinRooms, so the tables are
        // not measured against a room count that can't be relied on.
        if (roomCount < MinRooms) return;
        // The table check comes first in the condition because entry 0 is read only after it has
        // passed.
        if (GameConfigRules.CheckTable(hotel.BuyRoomCostProgression, $"{field}.{nameof(hotel.BuyRoomCostProgression)}", roomCount,
                $"one price per room ({roomCount})", fail)
            && hotel.BuyRoomCostProgression[0] != 0)
        {
            fail($"{field}.{nameof(hotel.BuyRoomCostProgression)}[0]",
                $"must be 0: the hotel opens with no money and its first room is free, is {hotel.BuyRoomCostProgression[0]}");
        }

        // A room has three levels and so two upgrades: a hotel of 6 rooms needs 12 upgrade prices.
        GameConfigRules.CheckTable(hotel.UpRoomCostProgression, $"{field}.{nameof(hotel.UpRoomCostProgression)}", 2 * roomCount,
            $"two upgrade prices per room ({2 * roomCount})", fail);
        // A null table gives a null length, which also differs from 3, so it is reported here as
        // having 0 entries.
        if (hotel.RoomIncomeProgression?.Length != 3)
        {
            fail($"{field}.{nameof(hotel.RoomIncomeProgression)}",
                $"must hold three entries, one per room level, has {hotel.RoomIncomeProgression?.Length ?? 0}");
        }
        else
        {
            GameConfigRules.CheckTable(hotel.RoomIncomeProgression, $"{field}.{nameof(hotel.RoomIncomeProgression)}", 3,
                "one income per room level (3)", fail, most: PlayLimits.MaxIncome);
        }
    }

    /// <summary>Checks the floor plan and returns its room count, or 0 when the plan cannot be built.</summary>
    private static int CheckPlan(HotelTuning hotel, string field, Action<string, string> fail)
    {
        // Cleared by any fault below while the loop goes on, so one pass can report several faults
        // in the plan.
        bool sound = true;
        if (hotel.Corridors is < 1 or > MaxCorridors)
        {
            fail($"{field}.{nameof(hotel.Corridors)}", $"must be from 1 to {MaxCorridors}, is {hotel.Corridors}");
            sound = false;
        }

        var rooms = hotel.Rooms;
        if (rooms is null || rooms.Length < MinRooms)
        {
            fail($"{field}.{nameof(hotel.Rooms)}", $"must hold at least {MinRooms} rooms, has {rooms?.Length ?? 0}");
            return 0;
        }

        // Holds the corridor, side and row of the rooms seen so far. Two rooms may share a row if
        // they differ in side or corridor.
        var taken = new HashSet<(int, RoomSide, int)>();
        var used = new HashSet<int>();
        for (var i = 0; i < rooms.Length; i++)
        {
            var at = $"{field}.{nameof(hotel.Rooms)}[{i}]";
            if (rooms[i] is not { } room)
            {
                fail(at, "must be a room, is null");
                sound = false;
                continue;
            }

            // With a corridor count of 0 or less the bound is still 1, so rooms in corridor 0
            // don't repeat the fault already reported for the count.
            if (room.Corridor < 0 || room.Corridor >= Math.Max(hotel.Corridors, 1))
            {
                fail($"{at}.{nameof(room.Corridor)}", $"must be a corridor from 0 to {hotel.Corridors - 1}, is {room.Corridor}");
                sound = false;
            }

            if (!Enum.IsDefined(room.Side))
            {
                fail($"{at}.{nameof(room.Side)}", $"{(int)room.Side} is no side");
                sound = false;
            }

            if (room.Row is < 0 or >= MaxRows)
            {
                fail($"{at}.{nameof(room.Row)}", $"must be from 0 to {MaxRows - 1}, is {room.Row}");
                sound = false;
            }

            // Add returns false for a place already in the set, so the later of two rooms on one
            // place is the one reported.
            if (!taken.Add((room.Corridor, room.Side, room.Row)))
            {
                fail(at, string.Create(CultureInfo.InvariantCulture,
                    $"stands where an earlier room stands (corridor {room.Corridor}, {room.Side}, row {room.Row})"));
                sound = false;
            }

            used.Add(room.Corridor);
        }

        // Counting distinct corridors proves full coverage only when each lies in range, hence the
        // test of sound. With 3 corridors and rooms only in 0 and 2, the count is 2 and the plan
        // fails.
        if (sound && used.Count < hotel.Corridors)
        {
            fail($"{field}.{nameof(hotel.Rooms)}", $"must give every one of the {hotel.Corridors} corridors a room");
            sound = false;
        }

        return sound ? rooms.Length : 0;
    }

    /// <summary>
    /// Needs a non-empty hotel array, which Check has made sure of; its length bounds the hotel a
    /// kind may first appear in.
    /// </summary>
    private static void CheckGhostKinds(GameConfig config, Action<string, string> fail)
    {
        const string field = nameof(GameConfig.GhostKinds);
        var kinds = config.GhostKinds;
        if (kinds is null || kinds.Length == 0)
        {
            fail(field, "must hold at least the ghost every hotel has");
            return;
        }

        int hotels = config.Hotels.Length;
        for (var i = 0; i < kinds.Length; i++)
        {
            var at = $"{field}[{i}]";
            if (kinds[i] is not { } kind)
            {
                fail(at, "must be a ghost kind, is null");
                return;
            }

            at = $"{at} ({kind.Name})";
            if (string.IsNullOrWhiteSpace(kind.Name)) fail($"{at}.{nameof(kind.Name)}", "must name the kind");
            LookRules.CheckGhost(kind.Look, $"{at}.{nameof(kind.Look)}", fail);
            // NaN is neither below the minimum nor above the maximum, so only the finite test
            // catches it.
            if (!float.IsFinite(kind.Health) || kind.Health < MinGhostHealth || kind.Health > MaxGhostHealth)
            {
                fail($"{at}.{nameof(kind.Health)}",
                    string.Create(CultureInfo.InvariantCulture, $"must be a finite number of at least {MinGhostHealth} and no more than {MaxGhostHealth}, is {kind.Health}"));
            }

            // FromHotel counts hotels from 1, unlike the array indexes in the field labels.
            if (i == 0 && kind.FromHotel != 1) fail($"{at}.{nameof(kind.FromHotel)}", $"must be 1: the first kind haunts every hotel, is {kind.FromHotel}");
            else if (kind.FromHotel < 1 || kind.FromHotel > hotels)
            {
                fail($"{at}.{nameof(kind.FromHotel)}", $"must be a hotel from 1 to {hotels}, is {kind.FromHotel}");
            }

            if (kind.SpawnChance is < 0 or > 100) fail($"{at}.{nameof(kind.SpawnChance)}", $"must be a percentage from 0 to 100, is {kind.SpawnChance}");
        }

        // A kind stays in play from its FromHotel onwards, so each hotel adds up all the later
        // kinds that have appeared by then. Chances of 60 from hotel 1 and 50 from hotel 2 pass in
        // hotel 1 but make 110 in hotel 2, which fails.
        for (var hotel = 1; hotel <= hotels; hotel++)
        {
            // The first kind is left out of the sum, and a negative chance counts as 0 so that it
            // can't hide an excess among the others.
            int shared = kinds.Skip(1).Where(k => k is not null && k.FromHotel <= hotel).Sum(k => Math.Max(k.SpawnChance, 0));
            if (shared > 100)
            {
                fail(field, $"the later kinds' SpawnChance in hotel {hotel} must add up to at most 100, is {shared}");
            }
        }
    }
}
