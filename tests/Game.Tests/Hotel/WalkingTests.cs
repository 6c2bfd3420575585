using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;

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
        Assert.InRange(x, doorway, doorway + 0.4f);
    }

    [Fact]
    public void A_bought_room_lets_the_player_walk_in()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)));
        run.PutPlayerAt(BesideFirstDoorway);

        run.SetJoystick(Left);
        run.StepSeconds(1f);

        Assert.True(run.PlayerView.Transform.Position.X < -HotelLayout.CorridorHalfWidth - 2f, $"stopped at {run.PlayerView.Transform.Position}");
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
        Assert.Equal(2f * run.Config.PlayerSpeed, travelled.Z, 0.15f);
        Assert.Equal(0f, travelled.X, 3);
    }
}
