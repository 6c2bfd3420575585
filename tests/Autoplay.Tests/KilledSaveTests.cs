using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Autoplay.Tests;

public class KilledSaveTests
{
    [Fact]
    public void A_game_killed_in_the_middle_of_any_of_its_saves_finds_the_save_before_or_that_save_on_the_next_start()
    {
        using var saves = new CutSaves();
        // The first start saves the new game at once.
        var play = new AutoplayedHotel(new HotelHarness(seed: 7, settings: saves.Store));
        saves.Check();
        var hotel = play.Hotel;
        var player = hotel.Player;

        // The tutorial saves at its start and its end, and from then on every night's end saves.
        Assert.True(play.PlayUntil(() => player.TutorStep == TutorStep.COMPLETE, 300f, saves.Check), "the tutorial was not completed");
        int night = player.NightNumber;
        Assert.True(play.PlayUntil(() => player.NightNumber == night + 3, 400f, saves.Check), "three nights were not played");

        var loop = hotel.Loop;
        var moments = new (string Name, Action Happen)[]
        {
            ("the window loses focus", () => loop.NotifyFocus(false)),
            ("the window gains focus", () => loop.NotifyFocus(true)),
            ("the window is minimised and restored", () =>
            {
                loop.NotifyPause(true);
                hotel.Step();
                saves.Check();
                loop.NotifyPause(false);
            }),
            ("the vibration is switched on", () => Switch(hotel, "Vibration")),
            ("the vibration is switched off", () => Switch(hotel, "Vibration")),
            ("the sound is switched off", () => Switch(hotel, "Sound")),
            ("the sound is switched on", () => Switch(hotel, "Sound")),
        };
        foreach (var (name, happen) in moments)
        {
            // Something to save: a ghost caught, a room paid for, a night's takings.
            var (money, ghosts) = (player.Money, player.Ghosts);
            play.PlayUntil(() => player.Money != money || player.Ghosts != ghosts, 120f, saves.Check);
            int saved = saves.Saves;
            happen();
            hotel.Step();
            saves.Check();
            Assert.True(saves.Saves > saved, $"{name}: nothing was saved");
        }

        play.Play(20f, saves.Check);
        int beforeQuit = saves.Saves;
        loop.Quit();
        saves.Check();
        Assert.True(saves.Saves > beforeQuit, "quitting saved nothing");
    }

    // The settings panel opened, the switch pressed and the panel closed, as a player does.
    private static void Switch(HotelHarness hotel, string name)
    {
        UIButton Button(string named) => hotel.Loop.Scene.FindAll<UIButton>().Single(b => b.SceneObject.Name == named);
        Button("Settings button").Click();
        Button(name).Click();
        Button("Settings button").Click();
    }
}
