using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// Offers one room zone at a time so that the hotel grows room by room in index order, and shows
/// on each shown zone the price that firing it will charge.
/// </summary>
public sealed class ToggleRoomZoneSystem : GameSystem
{
    public override void OnInit()
    {
        GameSignals.Get<RoomProgressionSignal>().AddListener(Activate, ListenerOrder.RoomProgression.RoomZone);
        SetValues();
    }

    private void Activate()
    {
        var rooms = game.Rooms.Values.ToList();
        var states = rooms.Select(r => (int)r.State).ToArray();
        for (int i = 0; i < rooms.Count; i++) rooms[i].ZoneActive = IsZoneShown(states, i);
        SetValues();
    }

    /// <summary>Whether room <paramref name="i"/>'s zone is offered, from the rooms' states alone (at least three rooms).</summary>
    internal static bool IsZoneShown(IReadOnlyList<int> s, int i)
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

    private void SetValues()
    {
        foreach (var (view, room) in game.Rooms)
        {
            view.ToggleZone(room.ZoneActive);
            if (room.State == RoomState.NOT_OPEN) view.SetZoneValue(RoomShop.PurchasePrice(config, player));
            else if (room.State is RoomState.LVL1 or RoomState.LVL2) view.SetZoneValue(RoomShop.UpgradePrice(config, player));
        }
    }
}
