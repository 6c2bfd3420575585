/*
 * Checks that a wall hiding the player from the camera turns faint and becomes solid again when it
 * no longer does. The tests take the list of walls from the WallSight component on the main
 * camera's object, move the player and wait 1.5 seconds for the fade to finish before comparing.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class WallSightTests
{
    [Fact]
    public void A_rooms_wall_between_the_camera_and_the_player_fades_and_turns_solid_again_once_the_player_is_clear()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel(Enumerable.Repeat((RoomState.LVL1, 0), FirstHotel.RoomCount).ToArray()));
        var room = run.Room(2);
        var door = room.CurrentModel!.Door.Transform.Position;
        var walls = run.Scene.MainCamera.SceneObject.GetComponent<WallSight>()!.Walls;
        // Picks the piece of this room's corridor wall that lies wholly south of the doorway;
        // Single fails unless exactly one matches.
        var corridorWall = walls.Single(w => w.Body.SceneObject.Name == "Corridor wall" && room.SceneObject.GetComponentsInChildren<Shape>(includeInactive: true).Contains(w.Body) && w.Box.Max.Z < door.Z);
        // Reads the active shapes afresh on each call, so the solid colours kept below are a
        // snapshot to compare with later.
        Rgba[] Looks() => [.. corridorWall.Body.SceneObject.GetComponentsInChildren<Shape>(includeInactive: false).Select(s => s.Color)];
        var solid = Looks();

        // Inside the room, just behind its corridor wall south of the doorway, seen from the room's camera across the corridor.
        run.PutPlayerAt(door + new Vector3(-0.6f, 0f, -1.8f));
        run.StepSeconds(1.5f);
        Assert.All(Looks(), look => Assert.Equal(Rgba.White.WithOpacity(SeeThroughWall.FaintOpacity).A, look.A));
        // The other walls must stay solid, or fading too much would go unnoticed.
        Assert.Equal([corridorWall], walls.Where(w => w.IsSeeThrough));

        // Out in the corridor, nothing stands between.
        run.PutPlayerAt(door + new Vector3(0.6f, 0f, -2f));
        run.StepSeconds(1.5f);
        Assert.Equal(solid, Looks());
        Assert.DoesNotContain(walls, w => w.IsSeeThrough);
    }

    [Fact]
    public void The_lobbys_front_wall_fades_while_the_player_stands_right_behind_it()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel(Enumerable.Repeat((RoomState.LVL1, 0), FirstHotel.RoomCount).ToArray()));
        var walls = run.Scene.MainCamera.SceneObject.GetComponent<WallSight>()!.Walls;

        // Against the front, west of the entrance, where only the head showed over it.
        run.PutPlayerAt(new Vector3(-3f, 0f, 0.5f));
        run.StepSeconds(1.5f);
        var faded = Assert.Single(walls, w => w.IsSeeThrough);
        Assert.Equal("Front wall", faded.Body.SceneObject.Name);
        // The faded piece must lie wholly west of the middle, on the player's side.
        Assert.True(faded.Box.Max.X < 0f);
    }
}
