/*
 * Checks that hiding a room's zone empties its fill image, and that the screen and world counters
 * write the same digits. Each test builds a small scene through TestLoop.Create, whose callback
 * hands the objects out through captured locals, so these can be used only after Create returns.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class ZoneAndCounterTests
{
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
        // No frame is stepped after hiding, so the fill has to be cleared within SetActive itself.
        Assert.Equal(0f, room.FillImage.FillAmount);

        (hideTheRoom ? room.View.SceneObject : room.Zone.SceneObject).SetActive(true);
        // Showing it again must not bring the half back.
        Assert.Equal(0f, room.FillImage.FillAmount);
    }

    [Theory]
    [InlineData(-3, "-3")]
    [InlineData(0, "0")]
    [InlineData(12500, "12500")]
    public void Counters_show_plain_decimal_numbers(int value, string shown)
    {
        CounterUIView onScreen = null!;
        CounterView inWorld = null!;
        UIText screenText = null!;
        TextLabel worldText = null!;
        TestLoop.Create(scene =>
        {
            var ui = scene.CreateObject("UI");
            screenText = ui.AddComponent<UIText>();
            onScreen = ui.AddComponent<CounterUIView>(c => c.text = screenText);
            var world = scene.CreateObject("World");
            worldText = world.AddComponent<TextLabel>();
            inWorld = world.AddComponent<CounterView>(c => c.text = worldText);
        });

        // The thousands case catches group separators, as in 12,500.
        onScreen.SetText(value);
        inWorld.SetText(value);

        Assert.Equal(shown, screenText.Text);
        Assert.Equal(shown, worldText.Text);
    }
}
