/*
 * Prints the state of autoplayed hotels to the test output and asserts nothing, so a run fails
 * only when something throws. One theory plays twenty minutes, from a new game or from a prepared
 * record, and writes a report after each minute. A separate fact writes out two walking paths over
 * the floor of a fresh hotel.
 */
using MoonlightLodge.Game.Data;
using Xunit.Abstractions;

namespace MoonlightLodge.Autoplay.Tests;

public class Probe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Run(bool twoRooms)
    {
        // Stays null in the false case, so the harness gets no stored record.
        PlayerData? stored = null;
        if (twoRooms)
        {
            stored = new PlayerData { TutorStep = TutorStep.COMPLETE, OpenCount = 2, BoughtCount = 2, Rooms = new() };
            // Rooms 0 and 1 are at LVL1, matching BoughtCount = 2; rooms 2 to 7 are NOT_OPEN, and
            // only room 0 has its zone active.
            for (int i = 0; i < 8; i++) stored.Rooms.Add(new Room { State = i < 2 ? RoomState.LVL1 : RoomState.NOT_OPEN, Income = 2, ZoneActive = i == 0 });
        }
        var play = new AutoplayedHotel(new HotelHarness(seed: 3, stored: stored));
        for (int minute = 1; minute <= 20; minute++)
        {
            play.Play(60f);
            var g = play.Hotel.Game;
            output.WriteLine($"  errand {play.Bot.Current} visitors {g.Visitors.Count} helpers {g.Helpers.Count} ghosts {g.Ghosts.Count} state {play.Hotel.Root.GetCurrentGamestateID()} zones {string.Join(";", play.Hotel.Loop.Scene.FindAll<MoonlightLodge.Game.Views.ZoneView>().Select(z => z.Name + z.ZoneType))}");
            foreach (var v in g.Visitors) output.WriteLine($"   visitor {v.Name} {v.Transform.Position} {v.DestType} moving {v.IsMoving}");
            foreach (var v in g.Helpers) output.WriteLine($"   helper {v.Name} {v.Transform.Position} {v.DestType} moving {v.IsMoving}");
            var p = play.Hotel.Player;
            // The upgrade levels and the analytics progress may be null, in which case their
            // fields print empty instead of stopping the run.
            output.WriteLine($"{minute} min: night {p.NightNumber} money {p.Money} ghosts {p.Ghosts} rooms {string.Join(",", p.Rooms!.Select(r => (int)r.State))} dmg {p.PlayerUpsLevels?.GetValueOrDefault(UpType.DAMAGE)} helpers {string.Join(",", p.HelpersUpsLevels ?? new())} hired {p.AnalyticsProgress?.HelpersBoughtCount} tut {p.TutorStep} pos {play.Hotel.PlayerView.Transform.Position}");
        }
        output.WriteLine(string.Join(" ", play.Hotel.Analytics));
    }
}

public class PathProbe(ITestOutputHelper output)
{
    [Fact]
    public void Path()
    {
        var hotel = new HotelHarness(seed: 3);
        var floor = hotel.Loop.Scene.FindFirst<MoonlightLodge.Engine.NavSurface>()!;
        var corners = new List<System.Numerics.Vector3>();
        floor.CalculatePath(new(-2.597f, 0, 11.55f), new(-4.7f, 0, 15.3f), corners);
        // Printed before the second call, because that call is given the same list.
        output.WriteLine(string.Join(" ", corners));
        floor.CalculatePath(new(0f, 0, 8f), new(-4.7f, 0, 15.3f), corners);
        output.WriteLine(string.Join(" ", corners));
    }
}
