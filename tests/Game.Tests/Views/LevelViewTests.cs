/*
 * Checks how a level collects its room views and its navigation surface from its own hierarchy.
 * Rooms are placed both directly under the level and inside a wing, and one is inactive, so the
 * test covers nesting, order and filtering together.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class LevelViewTests
{
    [Fact]
    public void The_rooms_are_the_active_room_views_under_the_level_in_hierarchy_order()
    {
        LevelView level = null!;
        RoomFixture first = null!, second = null!, third = null!;
        NavSurface surface = null!;
        TestLoop.Create(scene =>
        {
            var levelObject = scene.CreateObject("Level");
            surface = levelObject.AddComponent<NavSurface>();
            var wing = levelObject.Child("EastWing");
            first = new RoomFixture(scene, new Vector3(-4f, 0f, 0f), "Room A");
            first.View.Transform.SetParent(wing.Transform);
            var hidden = new RoomFixture(scene, Vector3.Zero, "Room Hidden");
            hidden.View.Transform.SetParent(levelObject.Transform);
            hidden.View.SceneObject.SetActive(false);
            second = new RoomFixture(scene, new Vector3(4f, 0f, 0f), "Room B");
            second.View.Transform.SetParent(levelObject.Transform);
            third = new RoomFixture(scene, new Vector3(4f, 0f, 6f), "Room C");
            third.View.Transform.SetParent(wing.Transform);
            // Added last, once the rooms are parented and the hidden one is inactive, because the
            // level's list has to reflect that finished hierarchy.
            level = levelObject.AddComponent<LevelView>();
        });

        // The wing was added to the level before Room B, so a depth-first walk yields A and C from
        // the wing and then B, although B was created before C.
        Assert.Equal([first.View, third.View, second.View], level.RoomViews);
        Assert.Same(surface, level.surface);
    }
}
