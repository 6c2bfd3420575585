/*
 * Clicks the panel's buttons in a running hotel and checks the files, the stored save and the
 * status line that result. Press opens the settings and clicks the named button, Folder gives the
 * recording data folder whose Files stand for the disk, and Rows gives the screen that holds the
 * status text. A game is carried over by putting the text exported by one harness into another's
 * folder as import.json.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

/// <summary>The settings panel's Export game, Import game and Open data folder, pressed as a player does.</summary>
public class CarryTests
{
    private static void Press(HotelHarness hotel, string name)
    {
        // Single fails the test when no button, or more than one, has the name.
        UIButton Button(string named) => hotel.Loop.Scene.FindAll<UIButton>().Single(b => b.SceneObject.Name == named);
        Button("Settings button").Click();
        Button(name).Click();
        hotel.Step();
    }

    /// <summary>
    /// The cast needs the harness to supply a RecordingDataFolder as its data folder service.
    /// </summary>
    private static RecordingDataFolder Folder(HotelHarness hotel) => (RecordingDataFolder)hotel.Services.DataFolder;

    private static CarryUIScreen Rows(HotelHarness hotel) => hotel.Loop.Scene.FindFirst<CarryUIScreen>()!;

    [Fact]
    public void A_game_exported_from_the_panel_and_imported_into_another_replaces_it_there_and_the_game_it_replaced_is_kept_aside()
    {
        var from = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL2, 0), (RoomState.LVL1, 1)));
        Press(from, "Export game");
        var (exportedAs, exported) = Folder(from).Files.Single();
        Assert.StartsWith("exports/moonlight-lodge-", exportedAs);
        Assert.Contains("Exported to", Rows(from).Status);

        var into = new HotelHarness(seed: 2, followsRestarts: true);
        // Read before the import, because the same key holds the imported game afterwards.
        var replaced = into.Settings.GetString(PlayerDataInstaller.saveKey);
        Folder(into).Files["import.json"] = exported;
        Press(into, "Import game");
        into.Step();

        Assert.Equal(from.Settings.GetString(PlayerDataInstaller.saveKey), into.Settings.GetString(PlayerDataInstaller.saveKey));
        Assert.Equal(RoomState.LVL2, into.Player.Rooms![0].State);
        Assert.Equal(from.Player.Money, into.Player.Money);
        var keptAside = Folder(into).Files.Single(f => f.Key.StartsWith("kept-aside/", StringComparison.Ordinal)).Value;
        // The file kept aside is in the save file format, not the raw stored string, so
        // SaveFile.Read has to take the progress out before the two can be compared.
        Assert.Equal(replaced, SaveFile.Read(keptAside, into.Config).Progress);
    }

    /// <summary>
    /// A null file leaves the folder without import.json, which has a message of its own. The other
    /// two cases do have a file and share the "Not imported" message.
    /// </summary>
    [Theory]
    [InlineData("no file", null)]
    [InlineData("a file that is no save", "{\"game\": \"Moonlight Lodge\", \"version\": 1, \"progress\": \"bm90IGEgZ2FtZQ==\", \"statistics\": null}")]
    [InlineData("a newer game's file", "{\"game\": \"Moonlight Lodge\", \"version\": 99}")]
    public void An_import_the_panel_refuses_says_why_and_leaves_the_game_as_it_was(string what, string? file)
    {
        var hotel = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)), followsRestarts: true);
        if (file is not null) Folder(hotel).Files["import.json"] = file;
        var root = hotel.Root;
        // Saving first makes the stored value the running game's own, so there is something
        // definite to compare after the refusal.
        hotel.Root.SaveGame();
        var before = hotel.Settings.GetString(PlayerDataInstaller.saveKey);

        Press(hotel, "Import game");

        Assert.True(Rows(hotel).Status.StartsWith(file is null ? "Nothing to import" : "Not imported, the game is as it was", StringComparison.Ordinal), what);
        // The same root object shows that the refusal did not restart the game, even though this
        // harness follows restarts.
        Assert.Same(root, hotel.Root);
        Assert.Equal(before, hotel.Settings.GetString(PlayerDataInstaller.saveKey));
        Assert.DoesNotContain(Folder(hotel).Files.Keys, k => k.StartsWith("kept-aside/", StringComparison.Ordinal));
    }

    [Fact]
    public void Open_data_folder_asks_the_system_to_open_it_and_the_panel_shows_its_path()
    {
        var hotel = new HotelHarness();

        Press(hotel, "Open data folder");

        Assert.Equal(1, Folder(hotel).Openings);
        Assert.Equal(Folder(hotel).Path, Rows(hotel).Folder);
    }
}
