/*
 * Checks the doormat of each room door in a full hotel run: it has to be a single child of the
 * door, on the corridor side, flat and without a collider. The positions are world positions, so
 * the check covers rooms on both sides of the corridor.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class DoormatTests
{
    [Fact]
    public void Every_doorway_bought_or_not_has_a_flat_mat_on_the_corridors_floor_before_it_that_stops_no_one()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(3));
        var doors = run.Root.Scene.FindAll<RoomDoor>();
        // Ties the doors to the rooms, so a missing door cannot slip past the loop below.
        Assert.Equal(run.Level.RoomViews.Length, doors.Count);

        foreach (var door in doors)
        {
            var mat = Assert.Single(door.Transform.Children, c => c.SceneObject.Name == "Doormat");
            var at = mat.Position;
            // The corridor runs along x = 0: the mat lies between it and the doorway, on the floor.
            Assert.True(MathF.Abs(at.X) < MathF.Abs(door.Transform.Position.X), $"{door.SceneObject.Name}'s mat at {at} is not on the corridor side");
            Assert.All(mat.SceneObject.GetComponentsInChildren<Shape>(), s => Assert.True(s.Transform.Position.Y < 0.05f));
            // Inactive objects are searched too, so a collider that is only switched off for now
            // also fails.
            Assert.Null(mat.SceneObject.GetComponentInChildren<Collider>(includeInactive: true));
        }
    }
}
