/*
 * Plays a whole game with the bot, then restarts it from its own save. The first hotel runs twenty
 * minutes from nothing and quits; a second one, built on the same settings store, must begin with
 * an equal record and make progress in three more minutes. Books.Check is handed to both runs as
 * the check made during play.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Autoplay.Tests;

public class WholeGameTests
{
    private const float TwentyMinutes = 20f * 60f;

    [Fact]
    public void A_new_game_autoplayed_for_twenty_minutes_finishes_the_tutorial_plays_five_nights_and_buys_three_rooms_with_the_books_right_every_frame_and_goes_on_after_a_restart()
    {
        var play = new AutoplayedHotel(new HotelHarness(seed: 7));
        play.Play(TwentyMinutes, new Books(play.Hotel).Check);

        var player = play.Hotel.Player;
        Assert.Equal(TutorStep.COMPLETE, player.TutorStep);
        // The number is that of the current night, so night 6 means five nights played.
        Assert.True(player.NightNumber - 1 >= 5, $"{player.NightNumber - 1} nights played");
        Assert.True(play.OpenRooms >= 3, $"{play.OpenRooms} rooms bought");

        // Quitting saves; the next start reads the same records back, and play goes on from there.
        play.Hotel.Loop.Quit();
        // Taken as a string after quitting, so later changes to the player object can't alter it.
        var atQuit = Recorded(player);
        // The seed differs, so an equal record can only come from the shared settings.
        var next = new AutoplayedHotel(new HotelHarness(seed: 8, settings: play.Hotel.Services.Settings));
        Assert.Equal(atQuit, Recorded(next.Hotel.Player));

        next.Play(180f, new Books(next.Hotel).Check);
        var later = next.Hotel.Player;
        Assert.True(later.NightNumber > player.NightNumber, $"night {later.NightNumber} after night {player.NightNumber}");
        // Buying lowers the money, so either more purchases or more money counts as progress.
        Assert.True(later.UpCount + later.BoughtCount > player.UpCount + player.BoughtCount || later.Money > player.Money,
            "nothing was earned or bought after the restart");
    }

    // The record as the game stores it.
    private static string Recorded(PlayerData player)
    {
        var store = new MemorySettingsStore();
        SaveExtension.Save(store, player, PlayerDataInstaller.saveKey);
        return store.GetString(PlayerDataInstaller.saveKey);
    }
}
