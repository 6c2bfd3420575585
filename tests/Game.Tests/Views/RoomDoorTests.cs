/*
 * Checks what a RoomDoor plays, whether it counts as open and whether it glows after a sequence of
 * operations. The table test brings a fresh door into a state through Apply, records from there
 * and runs one more operation. The last test steps frames to see the hinge follow the door's
 * state.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class RoomDoorTests
{
    private static RoomDoor Door(out EngineLoop loop)
    {
        RoomDoor door = null!;
        loop = TestLoop.Create(scene => door = DoorFixture.Create(scene.CreateObject("Door")));
        loop.StepFrames(1);
        return door;
    }

    private static void Apply(RoomDoor door, string operation)
    {
        switch (operation)
        {
            case "Open": door.Open(); break;
            case "OpenGlow": door.OpenGlow(); break;
            case "Close": door.Close(); break;
            case "StopGlow": door.StopGlow(); break;
            // An unknown name throws, so a misspelt operation in the table fails instead of
            // passing as one that does nothing.
            default: throw new ArgumentException(operation);
        }
    }

    /// <summary>
    /// Open and glowing are separate marks. An open door plays nothing when told to open again, but
    /// OpenGlow still lights it and Open leaves a lit glow alone. Close clears both marks, and
    /// StopGlow clears only the glow.
    /// </summary>
    [Theory]
    // before (comma-separated operations), operation, states it plays, open after, glows after
    [InlineData("", "Open", "Open", true, false)]
    [InlineData("Open", "Open", "", true, false)]
    [InlineData("", "OpenGlow", "OpenGlow", true, true)]
    [InlineData("Open", "OpenGlow", "", true, true)]
    [InlineData("OpenGlow", "Open", "", true, true)]
    [InlineData("", "Close", "Close", false, false)]
    [InlineData("OpenGlow", "Close", "Close", false, false)]
    [InlineData("OpenGlow", "StopGlow", "", true, false)]
    [InlineData("OpenGlow,Close", "OpenGlow", "OpenGlow", true, true)]
    public void Door_operations_play_and_mark_as_the_door_rules_say(
        string before, string operation, string played, bool openAfter, bool glowsAfter)
    {
        var door = Door(out _);
        // Dropping empty entries lets a row have no earlier steps; otherwise Split would return
        // one empty name and Apply would throw.
        foreach (var step in before.Split(',', StringSplitOptions.RemoveEmptyEntries)) Apply(door, step);
        // Recording starts after the earlier steps, so their states do not count as played.
        var states = door.Animator().RecordStates();

        Apply(door, operation);

        Assert.Equal(played, string.Join(",", states));
        Assert.Equal(openAfter, door.IsOpen);
        Assert.True(glowsAfter ? door.GlowsShown() : door.GlowsHidden());
    }

    [Fact]
    public void The_panel_swings_open_with_the_door_state_and_back_when_it_closes()
    {
        var door = Door(out var loop);
        var hinge = door.Hinge();

        door.OpenGlow();
        loop.StepFrames(24);
        ViewAssert.YawNear(90f, hinge);

        door.Close();
        loop.StepFrames(24);
        ViewAssert.YawNear(0f, hinge);
    }
}
