/*
 * Tests a visitor's postures: lying down in a room's bed, getting up to walk or in fear, and the
 * sleep effects that go with them. Each posture is a timed sequence that runs over many frames, so
 * the tests step to one frame before a boundary, check that nothing has happened yet, and then
 * take the last step. While a sequence runs or the person lies, the agent is disabled and
 * IsStanding is false. Recorded animator states show the order of animations and that dropped
 * sequences stay silent.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class PersonViewTests
{
    // Frames of 1/60 s in which the postures end: 0.5 s, 1.5575 s and 2.0575 s.
    private const int FirstTurnFrames = 30;
    /// <summary>
    /// The first whole frame at or after the end: 1.5575 s x 60 = 93.45 gives 94, and 2.0575 s x 60
    /// = 123.45 gives 124.
    /// </summary>
    private const int GetUpFrames = 94;
    private const int FearGetUpFrames = 124;

    private sealed class PersonFixture
    {
        public PersonFixture(Scene scene, float x, bool withRoom)
        {
            if (withRoom)
            {
                // The room is put on the person's side of the corridor; an x of 0 counts as the
                // right side.
                Room = new RoomFixture(scene, new Vector3(x < 0f ? -4f : 4f, 0f, 0f));
                Room.View.SetModelByState(2);
            }
            var obj = scene.CreateObject("Visitor");
            obj.Transform.LocalPosition = new Vector3(x, 0f, -2f);
            Agent = obj.AddComponent<NavAgent>();
            Looks = [obj.Child("Look0").AddComponent<Animator>(), obj.Child("Look1").AddComponent<Animator>(), obj.Child("Look2").AddComponent<Animator>()];
            View = obj.AddComponent<PersonView>(p =>
            {
                p.Agent = Agent;
                p.models = Looks;
                // Stays null without a room, which is the case of a visitor who has no bed to get
                // up from.
                p.RoomView = Room?.View;
            });
        }

        public RoomFixture? Room { get; }
        public NavAgent Agent { get; }
        public Animator[] Looks { get; }
        public PersonView View { get; }
        public Transform Transform => View.Transform;
        public string State => View.ActiveController.CurrentState;
    }

    private static PersonFixture Person(out EngineLoop loop, float x = -3f, bool withRoom = true, int seed = 1)
    {
        PersonFixture person = null!;
        loop = TestLoop.Create(scene => person = new PersonFixture(scene, x, withRoom), seed);
        loop.StepFrames(1);
        return person;
    }

    /// <summary>
    /// 100 frames cover the whole way into bed (94) and the sleep effects, which come on about 60
    /// frames after the lying down at frame 30. The assertion makes sure the tests start from a
    /// person who is fully asleep.
    /// </summary>
    private static PersonFixture LyingPerson(out EngineLoop loop, float x = -3f)
    {
        var person = Person(out loop, x);
        person.View.LayToBed();
        loop.StepFrames(100);
        Assert.True(person.Room!.SleepShown);
        return person;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_person_shows_one_look_and_plays_on_it(int seed)
    {
        var person = Person(out _, seed: seed);

        var shown = person.Looks.Where(l => l.SceneObject.ActiveSelf).ToList();
        // Compares the whole list, so it fails if a second look is visible or if the active
        // controller belongs to a hidden one.
        Assert.Equal([person.View.ActiveController], shown);
    }

    /// <summary>
    /// The first turn depends on the side: 90 degrees for a negative x, 270 otherwise, with 0
    /// falling in the second group.
    /// </summary>
    [Theory]
    [InlineData(-3f, 90f)]
    [InlineData(3f, 270f)]
    [InlineData(0f, 270f)]
    public void LayToBed_turns_away_from_the_bed_then_lies_in_it_at_yaw_180(float x, float firstYaw)
    {
        var person = Person(out var loop, x);

        person.View.LayToBed();
        // The agent has to be off from the first moment, or it would steer the person while the
        // sequence moves them.
        Assert.False(person.Agent.Enabled);
        Assert.False(person.View.IsStanding);

        loop.StepFrames(FirstTurnFrames - 1);
        Assert.NotEqual("LayDown", person.State);
        loop.StepFrames(1);
        ViewAssert.YawNear(firstYaw, person.Transform);
        Assert.Equal("LayDown", person.State);

        // The remaining 64 of the 94 frames bring the person onto the bed.
        loop.StepFrames(GetUpFrames - FirstTurnFrames);
        ViewAssert.YawNear(180f, person.Transform);
        ViewAssert.Near(person.Room!.View.Bed.Position, person.Transform.Position);
        Assert.False(person.View.IsStanding);
        Assert.False(person.Agent.Enabled);
    }

    [Fact]
    public void The_sleep_effects_come_on_a_second_after_lying_down()
    {
        var person = Person(out var loop);
        person.View.LayToBed();
        loop.StepFrames(FirstTurnFrames);

        // The effects are due at about frame 90. Frames 85 and 95 leave a margin on both sides, so
        // the test does not depend on the exact frame.
        loop.StepFrames(55);
        Assert.False(person.Room!.SleepShown);
        loop.StepFrames(10);
        Assert.True(person.Room.SleepShown);
    }

    [Fact]
    public void Walk_and_run_without_a_room_only_play_the_animations()
    {
        var person = Person(out _, withRoom: false);
        // The list keeps filling as the controller plays, so it shows the order of states and not
        // just the last one.
        var states = person.View.ActiveController.RecordStates();

        person.View.Walk();
        person.View.Run();

        Assert.Equal(["Walk", "Run"], states);
        Assert.True(person.View.IsStanding);
    }

    [Fact]
    public void Walk_on_a_lying_person_gets_up_first_and_walks_when_standing()
    {
        var person = LyingPerson(out var loop);
        var states = person.View.ActiveController.RecordStates();

        person.View.Walk();
        Assert.Equal(["StandUp"], states);
        Assert.False(person.Room!.SleepShown);

        // Until the last frame of getting up, the requested walk must wait and the agent must stay
        // off, since the person is not yet on the floor.
        loop.StepFrames(GetUpFrames - 1);
        Assert.Equal(["StandUp"], states);
        Assert.False(person.View.IsStanding);
        Assert.False(person.Agent.Enabled);

        loop.StepFrames(1);
        Assert.Equal(["StandUp", "Walk"], states);
        Assert.True(person.View.IsStanding);
        Assert.True(person.Agent.Enabled);
        // Getting up ends at the room's visitor target, from where the enabled agent can take
        // over.
        ViewAssert.Near(person.Room.View.VisitorTarget.Position, person.Transform.Position);
        ViewAssert.YawNear(90f, person.Transform);
    }

    [Fact]
    public void Fear_on_a_standing_person_shows_fear_at_once()
    {
        var person = Person(out _);

        person.View.Fear();

        Assert.Equal("Fear", person.State);
    }

    [Fact]
    public void Fear_on_a_lying_person_ends_the_sleep_at_once_and_shows_fear_when_up()
    {
        var person = LyingPerson(out var loop);
        var states = person.View.ActiveController.RecordStates();

        person.View.Fear();
        Assert.False(person.Room!.SleepShown);
        Assert.Equal(["StandUp"], states);

        // Rising in fear takes 30 frames longer than rising to walk, and Fear may only be played
        // at the very end.
        loop.StepFrames(FearGetUpFrames - 1);
        Assert.DoesNotContain("Fear", states);
        Assert.False(person.View.IsStanding);

        loop.StepFrames(1);
        Assert.Equal(["StandUp", "Fear"], states);
        Assert.True(person.View.IsStanding);
        Assert.True(person.Agent.Enabled);
        // The person ends facing 270 degrees, the opposite of the 90 they face after getting up to
        // walk.
        ViewAssert.YawNear(270f, person.Transform);
    }

    [Fact]
    public void Getting_up_within_a_second_of_lying_down_never_shows_the_sleep_effects()
    {
        var person = Person(out var loop);
        person.View.LayToBed();
        // Half a second after lying down, so the sleep effects are still pending when Walk is
        // called.
        loop.StepFrames(FirstTurnFrames + 30);

        person.View.Walk();
        // 188 frames reach well past the moment the pending effects would have come on. Checking
        // each frame also catches a brief flash.
        for (int frame = 0; frame < 2 * GetUpFrames; frame++)
        {
            loop.StepFrames(1);
            Assert.False(person.Room!.Sleep.SceneObject.ActiveSelf, $"Sleep effect shown {frame + 1} frames after getting up.");
        }
        Assert.True(person.View.IsStanding);
    }

    [Fact]
    public void LayToBed_in_the_first_turn_of_another_drops_it()
    {
        var person = Person(out var loop);
        person.View.LayToBed();
        // Halfway through the first turn, 15 frames in, before LayDown has been played.
        loop.StepFrames(FirstTurnFrames / 2);
        var states = person.View.ActiveController.RecordStates();

        person.View.LayToBed();
        // The dropped sequence would have played LayDown 15 frames into this wait, so an empty
        // list after 29 frames shows that it was cancelled and that the new turn started from its
        // beginning.
        loop.StepFrames(FirstTurnFrames - 1);
        Assert.Empty(states);
        loop.StepFrames(1);
        Assert.Equal(["LayDown"], states);

        // A long wait, so that a leftover of the first call would show up as a second LayDown.
        loop.StepFrames(2 * GetUpFrames);
        Assert.Equal(["LayDown"], states);
        ViewAssert.Near(person.Room!.View.Bed.Position, person.Transform.Position);
    }

    [Fact]
    public void Rotate180_turns_about_the_vertical_only()
    {
        var person = Person(out _);
        // Pitch and roll are set as well, to show that they are cleared: yaw goes from 30 to 210
        // and the other two angles to 0.
        person.Transform.Rotation = Angles.Euler(10f, 30f, 5f);

        person.View.Rotate180();

        ViewAssert.SameRotation(Angles.Euler(0f, 210f, 0f), person.Transform.Rotation);
    }
}
