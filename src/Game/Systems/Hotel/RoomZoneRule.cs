using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>Which room zone is offered, from the rooms' states alone: the hotel grows room by room in index order.</summary>
internal static class RoomZoneRule
{
    /// <summary>Sets every room's <see cref="Room.ZoneActive"/> from the states of <paramref name="rooms"/>, in index order.</summary>
    public static void Apply(IReadOnlyList<Room> rooms)
    {
        var states = rooms.Select(r => (int)r.State).ToArray();
        for (int i = 0; i < rooms.Count; i++) rooms[i].ZoneActive = IsShown(states, i);
    }

    /// <summary>Whether room <paramref name="i"/>'s zone is offered (at least three rooms).</summary>
    internal static bool IsShown(IReadOnlyList<int> s, int i)
    {
        const int lvl1 = (int)RoomState.LVL1, lvl2 = (int)RoomState.LVL2, lvl3 = (int)RoomState.LVL3;
        int n = s.Count;
        // The rule reads neighbours two places away.
        if (n < 3) throw new ArgumentException($"The room zone rule needs at least three rooms; the hotel has {n}.", nameof(s));
        if (s[i] == lvl3) return false;
        if (i == 0) return (s[0] == lvl1 && s[1] >= lvl1) || s[n - 1] >= s[0];
        if (i == n - 1) return s[i - 1] > s[i] && s[0] >= lvl1 && s[i - 1] >= lvl1 && s[i - 2] >= lvl2;
        if (i >= 2 && s[i - 2] >= lvl2 && s[i - 1] >= lvl1 && s[i] == (int)RoomState.NOT_OPEN) return true;
        return s[i - 1] > s[i] && s[i + 1] >= lvl1;
    }
}
