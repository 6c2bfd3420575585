/*
 * Walks the player by joystick against the hotel's walls and doorways and checks where the body
 * ends up. A test places the player, holds a direction for a set time, then compares the position
 * with the layout's measures; X runs across the corridor, negative to the left, and Z runs up it
 * from the lobby. Doorways are tried closed and open, head-on and off-centre, since an open one
 * has to draw in a player who pushes beside it. The longer walks steer through a keyboard walker
 * that also counts getting stuck, and the last test follows the walking hint across two runs.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class WalkingTests
{
    // In the corridor, level with the doorway of room 0, the first room on the left.
    private static readonly Vector3 BesideFirstDoorway = new(-1.2f, 0f, 11.2f);
    private static readonly Vector2 Left = new(-1f, 0f);

    [Fact]
    public void A_closed_room_keeps_the_player_out_at_its_doorway()
    {
        var run = new HotelHarness();
        run.PutPlayerAt(BesideFirstDoorway);

        run.SetJoystick(Left);
        run.StepSeconds(2f);

        float x = run.PlayerView.Transform.Position.X;
        float doorway = -HotelLayout.CorridorHalfWidth;
        // The player's middle has to stop on the corridor side of the doorway line, within 0.4 of
        // it, so stopping far short fails as well.
        Assert.InRange(x, doorway, doorway + 0.4f);
    }

    [Fact]
    public void A_bought_room_lets_the_player_walk_in()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)));
        run.PutPlayerAt(BesideFirstDoorway);

        run.SetJoystick(Left);
        run.StepSeconds(1f);

        // Two units past the corridor's edge is well inside the room, so merely standing in the
        // opening does not pass.
        Assert.True(run.PlayerView.Transform.Position.X < -HotelLayout.CorridorHalfWidth - 2f, $"stopped at {run.PlayerView.Transform.Position}");
    }

    [Theory]
    // Across the doorway from its middle: the body wholly past a jamb, a character's width beyond the opening.
    // Above the door the short wall piece runs on into the next room's, so two pieces in a row block the push.
    [InlineData(-1.7f)]
    [InlineData(-1.3f)]
    [InlineData(1.3f)]
    [InlineData(1.7f)]
    public void A_held_key_against_the_wall_within_a_doorways_reach_pulls_the_player_into_the_opening(float across)
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)));
        var door = run.Room(0).CurrentModel!.Door.Transform.Position;
        // Starts beside the wall rather than in front of the opening, so pushing left alone would
        // never reach the room; the sideways pull has to do it.
        run.PutPlayerAt(new Vector3(-1.2f, 0f, door.Z + across));

        run.SetJoystick(Left);
        run.StepSeconds(2f);

        // Beyond the wall's whole thickness, so a player caught between the jambs fails.
        Assert.True(run.PlayerView.Transform.Position.X < -HotelLayout.CorridorHalfWidth - HotelLayout.WallThickness, $"stopped at {run.PlayerView.Transform.Position}");
    }

    /// <summary>
    /// Opens the rooms at LVL1, so that a test can aim at whichever doorway it likes.
    /// </summary>
    private static HotelHarness OpenHotel() =>
        new(stored: StoredProgress.Hotel(Enumerable.Repeat((RoomState.LVL1, 0), FirstHotel.RoomCount).ToArray()));

    private static Vector3 Doorway(HotelHarness run, int room) => run.Room(room).CurrentModel!.Door.Transform.Position;

    [Fact]
    public void Pushing_up_and_left_against_a_closed_rooms_corridor_wall_slides_up_along_it()
    {
        var run = new HotelHarness();
        // Below the first doorway, beside the wall's long southern part.
        var start = new Vector3(-1.9f, 0f, HotelLayout.LobbyDepth + 0.8f);
        run.PutPlayerAt(start);

        // Normalised to about (-0.71, 0.71), so the diagonal push is no stronger than a straight
        // one.
        run.SetJoystick(Vector2.Normalize(new Vector2(-1f, 1f)));
        run.StepSeconds(0.5f);

        var at = run.PlayerView.Transform.Position;
        // Against the wall, or at the closed doorway it passes, pressed to the room's shut front.
        Assert.InRange(at.X, -HotelLayout.CorridorHalfWidth - HotelLayout.WallThickness + 0.34f, -HotelLayout.CorridorHalfWidth + 0.36f);
        // Staying against the wall is not enough: the upward half of the push must still carry the
        // player more than 1.5 units.
        Assert.True(at.Z - start.Z > 1.5f, $"slid only to {at}");
    }

    // Walking straight at a doorway with the body's middle beside its edge, towards either jamb.
    [Theory]
    [InlineData(0, -1f, 0.15f)]  // inside the doorway's span, overlapping the southern jamb
    [InlineData(0, -1f, -0.15f)] // just beyond the span
    [InlineData(0, 1f, 0.15f)]
    [InlineData(1, -1f, -0.15f)] // on the right of the corridor
    [InlineData(5, 1f, 0.15f)]
    public void Walking_at_a_jamb_near_the_doorway_slips_round_it_into_the_room(int room, float edge, float inward)
    {
        var run = OpenHotel();
        var door = Doorway(run, room);
        float side = MathF.Sign(run.Room(room).Transform.Position.X);
        // Measures from the doorway's edge: with edge -1 and inward 0.15 the player is 0.15 inside
        // the southern jamb, with -0.15 the same distance outside it.
        float z = door.Z + edge * (HotelLayout.DoorwayWidth / 2f - inward);
        run.PutPlayerAt(new Vector3(0f, 0f, z));

        run.SetJoystick(new Vector2(side, 0f));
        run.StepSeconds(1.5f);

        var walker = new KeyboardWalker(run);
        Assert.Same(run.Room(room), walker.RoomAt(run.PlayerView.Transform.Position));
    }

    [Fact]
    public void Walking_at_the_wall_well_away_from_a_doorway_stops_against_it()
    {
        var run = OpenHotel();
        var door = Doorway(run, 0);
        // 1.2 units past the doorway's southern edge, out of reach of the pull that helps a player
        // near the opening.
        run.PutPlayerAt(new Vector3(-1f, 0f, door.Z - HotelLayout.DoorwayWidth / 2f - 1.2f));

        run.SetJoystick(new Vector2(-1f, 0f));
        run.StepSeconds(1f);

        // The player's middle rests 0.35 from the wall, compared to two decimals; a slide into the
        // room would give a much lower X.
        Assert.Equal(-HotelLayout.CorridorHalfWidth + 0.35f, run.PlayerView.Transform.Position.X, 2);
    }

    public static TheoryData<int> AllRooms => new(Enumerable.Range(0, FirstHotel.RoomCount));

    [Theory]
    [MemberData(nameof(AllRooms))]
    public void A_newcomer_at_the_keys_walks_from_the_lobbys_middle_into_every_room_without_getting_stuck(int index)
    {
        var run = OpenHotel();
        run.PutPlayerAt(new Vector3(0f, 0f, HotelLayout.LobbyDepth / 2f));
        var walker = new KeyboardWalker(run);
        var room = run.Room(index);

        // The condition also does the steering: it aims the walker anew at the room's helper
        // target before testing whether the feet are in the room.
        run.RunUntil(() =>
        {
            walker.Towards(room.HelperTarget.Position);
            return walker.RoomAt(walker.Feet) == room;
        }, 20f);

        // Arriving is not enough, as a walker that got stuck and freed itself would still arrive.
        Assert.Equal(0, walker.Stuck);
    }

    [Fact]
    public void The_corridor_is_free_all_the_way_up()
    {
        var run = new HotelHarness();
        var start = new Vector3(0f, 0f, HotelLayout.LobbyDepth + 0.5f);
        run.PutPlayerAt(start);

        run.SetJoystick(new Vector2(0f, 1f));
        run.StepSeconds(2f);

        var travelled = run.PlayerView.Transform.Position - start;
        // Full speed for two seconds, give or take 0.15, so a brief snag on the way shows up as
        // lost distance.
        Assert.Equal(2f * run.Config.PlayerSpeed, travelled.Z, 0.15f);
        Assert.Equal(0f, travelled.X, 3);
    }

    private static SceneObject Hint(HotelHarness run) => run.Root.Scene.FindFirst<WalkHint>()!.text;

    [Fact]
    public void The_walking_hint_goes_once_the_player_has_walked_and_stays_away_at_the_next_start()
    {
        var run = new HotelHarness();
        Assert.True(Hint(run).ActiveSelf);

        run.SetJoystick(Left);
        // The hint counts time spent walking, so the joystick is held slightly longer than the
        // limit.
        run.StepSeconds(WalkHint.WalkedSecondsToHide + 0.1f);
        run.SetJoystick(Vector2.Zero);
        Assert.False(Hint(run).ActiveSelf);
        run.Loop.Quit();

        // Hands over the settings alone, not the player's progress, so the hint can only stay away
        // because the settings remember it.
        var next = new HotelHarness(storedSettings: run.Settings.Values);
        next.Step();
        Assert.False(Hint(next).ActiveSelf);
    }
}
