/*
 * Starts a hotel whose stored settings already hold a crash note and checks that the start alone
 * shows the toast with the note's path. The key must be gone afterwards, because its presence is
 * what would bring the toast back.
 */
using MoonlightLodge.Game.Systems.Records;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class CrashNoticeTests
{
    [Fact]
    public void The_note_of_the_last_runs_crash_is_shown_at_the_start_and_its_setting_goes_so_it_is_shown_once()
    {
        const string note = "/data/crashes/crash-20270104T220314Z.txt";

        var hotel = new HotelHarness(storedSettings: new Dictionary<string, object> { [CrashNoticeSystem.NoteKey] = note });

        var toast = hotel.Loop.Scene.FindAll<Toast>().Single(t => t.SceneObject.Name == "Last run toast");
        Assert.True(toast.IsShown);
        Assert.Equal("The last run crashed", toast.ShownName);
        Assert.Contains(note, toast.ShownLine);
        Assert.False(hotel.Settings.HasKey(CrashNoticeSystem.NoteKey));
    }
}
