/*
 * Starts a hotel from a stored record with a given number of ghosts, lets the bot play one second,
 * and checks the damage level it bought, the ghosts left and that the shop panel is closed.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Autoplay.Tests;

public class ShopTests
{
    [Theory]
    // Enough for the first level; for the first two (15 + 40); one short of the first.
    [InlineData(15, 1)]
    [InlineData(60, 2)]
    [InlineData(14, 0)]
    public void With_ghosts_enough_the_bot_buys_its_damage_in_the_shop_by_clicks_and_closes_the_panel_again(int ghosts, int levels)
    {
        var stored = new PlayerData
        {
            Ghosts = ghosts,
            TutorStep = TutorStep.COMPLETE,
            CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 0),
        };
        var play = new AutoplayedHotel(new HotelHarness(seed: 4, stored: stored));

        play.Play(1f);

        var player = play.Hotel.Player;
        Assert.Equal(levels, player.PlayerUpsLevels![UpType.DAMAGE]);
        // The price of each level reached is subtracted: 60 ghosts leave 60 - 15 - 40 = 5, and 14
        // stay 14.
        Assert.Equal(ghosts - (levels >= 1 ? 15 : 0) - (levels >= 2 ? 40 : 0), player.Ghosts);
        var shop = play.Hotel.Loop.Scene.FindFirst<ShopUIScreen>()!;
        // The button's parent is the panel that opens and closes, so its state is tested and not
        // the button's own.
        Assert.False(shop.UpPlayerDamage.Transform.Parent!.SceneObject.ActiveInHierarchy, "the shop panel is left open");
    }
}
