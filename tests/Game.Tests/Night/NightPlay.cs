using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>How the tests of visitors and ghosts play: walking into and out of rooms, the hotels they start from, what they record.</summary>
internal static class NightPlay
{
    /// <summary>Puts the player in the corridor beside room <paramref name="index"/>'s doorway and runs it in.</summary>
    public static void WalkIntoRoom(HotelHarness run, int index)
    {
        var room = run.Room(index).Transform.Position;
        float side = MathF.Sign(room.X);
        run.PutPlayerAt(new Vector3(side * 1.2f, 0f, room.Z + 0.7f));
        run.SetJoystick(new Vector2(side, 0f));
        run.RunUntil(() => run.Game.DamagersRooms.ContainsKey(run.PlayerView.DamagerView), 1f);
        run.StepSeconds(0.4f);
        run.SetJoystick(Vector2.Zero);
    }

    /// <summary>Puts the player back in the corridor, out of room <paramref name="index"/>.</summary>
    public static void LeaveRoom(HotelHarness run, int index)
    {
        run.PutPlayerAt(run.Room(index).Transform.Position with { X = 0f });
        run.RunUntil(() => !run.Game.DamagersRooms.ContainsKey(run.PlayerView.DamagerView), 0.2f);
    }

    /// <summary>A hotel whose first <paramref name="bought"/> rooms are open at level 1, without ghosts.</summary>
    public static PlayerData Bought(int bought, params (int Room, int Ghosts)[] haunted)
    {
        var rooms = Enumerable.Range(0, bought).Select(_ => (RoomState.LVL1, 0)).ToArray();
        foreach (var (room, ghosts) in haunted) rooms[room] = (RoomState.LVL1, ghosts);
        return StoredProgress.Hotel(rooms);
    }

    /// <summary>Every arrival announced from now on, with the destination the person had.</summary>
    public static List<(PersonView Person, DestType Dest)> RecordArrivals()
    {
        var arrivals = new List<(PersonView, DestType)>();
        // Ahead of every listener, the exit's among them, which ends the dispatch.
        GameSignals.Get<ReachSignal>().AddListener(p => arrivals.Add((p, p.DestType)), -1);
        return arrivals;
    }

    public static List<GhostView> GhostsIn(HotelHarness run, int room) =>
        run.Game.Ghosts.Where(g => g.Value == run.Room(room)).Select(g => g.Key).ToList();
}
