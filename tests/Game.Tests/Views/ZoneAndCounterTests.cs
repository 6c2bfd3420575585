/*
 * Checks how zones and number displays look after a change of state: a zone's ring when it is
 * hidden, and the written form of counters and payout sums. The number tests build only the
 * components they need and change the full numbers setting through the scene's services, which the
 * displays share. Whether a frame is stepped after a change is part of each check, as it decides
 * who has to rewrite the text.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class ZoneAndCounterTests
{
    /// <summary>
    /// Hiding the room switches off only the zone's parent, so the zone must empty its ring in that
    /// case as well. The ring is checked while hidden and again once shown.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_half_filled_zone_that_is_hidden_comes_back_empty(bool hideTheRoom)
    {
        RoomFixture room = null!;
        var loop = TestLoop.Create(scene => room = new RoomFixture(scene, Vector3.Zero));
        loop.StepFrames(1);
        room.Zone.SetFill(0.5f);

        (hideTheRoom ? room.View.SceneObject : room.Zone.SceneObject).SetActive(false);
        Assert.Equal(0f, room.FillImage.FillAmount);

        (hideTheRoom ? room.View.SceneObject : room.Zone.SceneObject).SetActive(true);
        Assert.Equal(0f, room.FillImage.FillAmount);
    }

    /// <summary>
    /// The short form starts somewhere above 12,500, which reads the same both ways, while
    /// 1,234,567 is cut to 1.2M.
    /// </summary>
    [Theory]
    [InlineData(-3, "-3", "-3")]
    [InlineData(0, "0", "0")]
    [InlineData(12500, "12,500", "12,500")]
    [InlineData(1_234_567, "1.2M", "1,234,567")]
    public void Counters_on_screen_and_in_the_world_show_one_form_and_follow_the_full_numbers_switch(int value, string shortForm, string fullForm)
    {
        CounterUIView onScreen = null!;
        CounterView inWorld = null!;
        UIText screenText = null!;
        TextLabel worldText = null!;
        var loop = TestLoop.Create(scene =>
        {
            var ui = scene.CreateObject("UI");
            screenText = ui.AddComponent<UIText>();
            onScreen = ui.AddComponent<CounterUIView>(c => c.text = screenText);
            var world = scene.CreateObject("World");
            worldText = world.AddComponent<TextLabel>();
            inWorld = world.AddComponent<CounterView>(c => c.text = worldText);
        });

        onScreen.SetText(value);
        inWorld.SetText(value);
        Assert.Equal((shortForm, shortForm), (screenText.Text, worldText.Text));

        // The counter on screen is written again at the next frame, with no new number told.
        FullNumbers.Setting.Write(loop.Scene.Services.Settings, 1);
        loop.StepFrames(1);
        // The counter in the world is told its number again before it is read; only the one on
        // screen is expected to catch up by itself.
        inWorld.SetText(value);
        Assert.Equal((fullForm, fullForm), (screenText.Text, worldText.Text));
    }

    /// <summary>
    /// 123,450 is 123.45 thousand, and the half is rounded up to 123.5K.
    /// </summary>
    [Theory]
    [InlineData(false, "+123.5K")]
    [InlineData(true, "+123,450")]
    public void A_payouts_floating_sum_is_written_as_the_counters_are(bool full, string shown)
    {
        FloatingGain gain = null!;
        var loop = TestLoop.Create(scene =>
        {
            var ui = scene.CreateObject("UI");
            var text = ui.AddComponent<UIText>();
            gain = ui.AddComponent<FloatingGain>(g => g.text = text);
        });
        // The setting is written before Show and no frame follows, so Show itself has to pick the
        // form.
        FullNumbers.Setting.Write(loop.Scene.Services.Settings, full ? 1 : 0);

        gain.Show(123_450);

        Assert.Equal(shown, gain.text.Text);
    }
}

