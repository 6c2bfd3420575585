using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class FreePriceTests
{
    // A new game offers its first room at 0; once it is bought the second is offered at its price.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_room_offered_at_0_reads_free_on_its_sale_sign_and_a_priced_one_shows_coin_and_number(bool firstBought, int room)
    {
        var stored = firstBought ? StoredProgress.Hotel((RoomState.LVL1, 0)) : null;
        if (stored is not null) stored.Rooms![1].ZoneActive = true;
        var run = new HotelHarness(stored: stored);
        var view = run.Room(room);
        var sign = view.salePrice!;
        Assert.True(view.saleSign!.ActiveSelf);

        bool free = !firstBought;
        Assert.Equal(view.zoneView.counter!.Value, sign.Value);
        Assert.Equal(free, sign.Value == 0);
        Assert.Equal(free, sign.freeText!.SceneObject.ActiveSelf);
        Assert.Equal(!free, sign.icon!.ActiveSelf);
        Assert.Equal(free ? "" : sign.Value.ToString(), sign.Text);
    }
}
