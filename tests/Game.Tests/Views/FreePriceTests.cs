/*
 * Checks that the sale sign and the floor ring of a room on offer show the same price in the same
 * form. Both rows run one body: a price of 0 shows the free text, any other shows the icon and the
 * number.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class FreePriceTests
{
    // A new game offers its first room at 0; once it is bought the second is offered at its price.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_room_offered_at_0_reads_free_on_its_sale_sign_and_its_rings_label_and_a_priced_one_shows_coin_and_number(bool firstBought, int room)
    {
        var stored = firstBought ? StoredProgress.Hotel((RoomState.LVL1, 0)) : null;
        // The stored progress has to mark the second room's zone as active, so that its offer is
        // open when the hotel loads.
        if (stored is not null) stored.Rooms![1].ZoneActive = true;
        var run = new HotelHarness(stored: stored);
        var view = run.Room(room);
        var sign = view.salePrice!;
        Assert.True(view.saleSign!.ActiveSelf);

        bool free = !firstBought;
        var ring = view.zoneView.counter!;
        Assert.Equal(ring.Value, sign.Value);
        Assert.Equal(free, sign.Value == 0);
        foreach (var price in new[] { sign, ring })
        {
            Assert.Equal(free, price.freeText!.SceneObject.ActiveSelf);
            Assert.Equal(!free, price.icon!.ActiveSelf);
            // In the free case the number's own text must be empty, or a 0 would stand beside the
            // free text.
            Assert.Equal(free ? "" : price.Value.ToString(), price.Text);
        }
        Assert.Equal(sign.freeText!.Text, ring.freeText!.Text);
    }
}
