/*
 * Checks what RoomView does to the parts of a room: which model is shown, where the anchors come
 * from, and how buying, the counter, the door and the effects behave. Each test builds its own
 * RoomFixture through Room, calls the view directly and then reads the fixture's parts. State is
 * changed by hand before the call under test, so that the expected result cannot be mistaken for
 * the starting one.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class RoomViewTests
{
    private static RoomFixture Room() => Room(out _);

    /// <summary>
    /// The room is assigned inside the build callback, so Create must have run that callback before
    /// it returns. One frame is stepped before the room is handed to the test.
    /// </summary>
    private static RoomFixture Room(out EngineLoop loop)
    {
        RoomFixture room = null!;
        loop = TestLoop.Create(scene => room = new RoomFixture(scene, new Vector3(4f, 0f, 0f)));
        loop.StepFrames(1);
        return room;
    }

    /// <summary>
    /// A null index equals no number, so passing null demands that all the models are hidden.
    /// </summary>
    private static void AssertShownOnly(RoomFixture room, int? index)
    {
        for (int i = 0; i < room.Models.Length; i++)
            Assert.Equal(i == index, room.Models[i].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Compares references, not positions, so an anchor taken from another model fails even if it
    /// stood in the same place.
    /// </summary>
    private static void AssertAnchorsOf(RoomFixture room, RoomModelView model)
    {
        Assert.Same(model, room.View.CurrentModel);
        Assert.Same(model.VisitorTarget, room.View.VisitorTarget);
        Assert.Same(model.Bed, room.View.Bed);
        Assert.Same(model.GhostSpawnPoint1, room.View.GhostSpawnPoint1);
        Assert.Same(model.GhostSpawnPoint2, room.View.GhostSpawnPoint2);
    }

    [Fact]
    public void SetModelByState_shows_only_that_model_and_the_anchors_follow_it()
    {
        var room = Room();

        room.View.SetModelByState(2);
        AssertShownOnly(room, 2);
        AssertAnchorsOf(room, room.Models[2]);

        room.View.SetModelByState(4);
        AssertShownOnly(room, 4);
        AssertAnchorsOf(room, room.Models[4]);
    }

    /// <summary>
    /// With five models, 5 is the first number past the end and 9 lies well beyond it. Model 3 is
    /// shown first so that there is a current model to keep: it is hidden, yet the anchors still
    /// come from it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void A_state_without_a_model_hides_them_all_and_keeps_the_current_model(int state)
    {
        var room = Room();
        room.View.SetModelByState(3);

        room.View.SetModelByState(state);

        AssertShownOnly(room, null);
        AssertAnchorsOf(room, room.Models[3]);
    }

    /// <summary>
    /// SetModelByState has not been called, so there is no current model to take the bed from; the
    /// getter has to throw and not return null.
    /// </summary>
    [Fact]
    public void Anchors_before_any_model_is_shown_are_a_clear_error()
    {
        var room = Room();

        var error = Assert.Throws<InvalidOperationException>(() => room.View.Bed);
        Assert.Contains("Room", error.Message);
    }

    [Fact]
    public void BuyRoom_opens_the_room_to_walkers_and_turns_its_zone_into_the_upgrade_zone()
    {
        var room = Room();
        // Set by hand, so the upgrade type seen afterwards can only come from BuyRoom.
        room.Zone.ZoneType = ZoneType.OPEN_ROOM;

        room.View.BuyRoom();

        Assert.True(room.Collider.IsTrigger);
        Assert.Equal(ZoneType.UP_ROOM, room.Zone.ZoneType);
        Assert.Equal(GameIcons.Up, room.Icon.Sprite);
    }

    [Fact]
    public void ToggleCounter_shows_the_counter_from_zero()
    {
        var room = Room();
        // A number other than zero goes in first, so the "0" below proves that showing the counter
        // resets it.
        room.View.UpdateCounter(120);

        room.View.ToggleCounter(true);

        Assert.True(room.CounterText.SceneObject.ActiveSelf);
        Assert.Equal("0", room.CounterText.Text);
    }

    [Fact]
    public void OpenDoorWithGlow_ends_the_sleep_effects_and_lights_the_shown_model_door()
    {
        var room = Room();
        room.View.SetModelByState(2);
        room.View.ToggleSleep(true);

        room.View.OpenDoorWithGlow();

        Assert.False(room.Sleep.SceneObject.ActiveSelf);
        Assert.False(room.SleepEmoji.SceneObject.ActiveSelf);
        Assert.True(room.Models[2].Door.IsOpen);
        Assert.True(room.Models[2].Door.GlowsShown());
        // Another model's door stays shut, which shows that only the door of the current model is
        // opened.
        Assert.False(room.Models[3].Door.IsOpen);
    }

    [Fact]
    public void PlayEffect_plays_the_burst_again_on_a_later_purchase()
    {
        var room = Room(out var loop);
        room.View.PlayEffect();
        // 90 frames at 1/60 s are 1.5 s, enough for the burst to end. The check that it has
        // stopped matters, since otherwise the first burst could pass for the second.
        loop.StepFrames(90);
        Assert.False(room.Burst.IsPlaying);

        room.View.PlayEffect();

        Assert.True(room.Burst.IsPlaying);
    }
}
