/*
 * Checks which procedural pose a visitor or a ghost is drawn in after each animation call on its
 * view. A bare probe animator maps its one state to the expected pose, runs beside the real
 * character for the same frames, and both results are compared through AnimationPose. The real
 * templates are instantiated, so their own pose tables are under test.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Templates;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class CharacterPoseTests
{
    [Theory]
    [InlineData("LayDown", Pose.Lie)]
    [InlineData("WalkAnim", Pose.Bob)]
    [InlineData("Run", Pose.FastBob)]
    [InlineData("FearAnim", Pose.Shake)]
    [InlineData("StandUpAnim", Pose.None)]
    [InlineData("IdleAnim", Pose.None)]
    [InlineData("Attack", Pose.Wobble)]
    public void Characters_are_drawn_in_the_pose_of_what_their_views_play(string operation, Pose expected)
    {
        PersonView visitor = null!;
        GhostView ghost = null!;
        Animator probe = null!;
        var loop = TestLoop.Create(scene =>
        {
            visitor = scene.Instantiate(VisitorTemplate.Create(), Vector3.Zero, Quaternion.Identity).GetComponent<PersonView>()!;
            ghost = scene.Instantiate(GhostTemplate.Create([new GhostKind { Name = "Ghost", Look = TestTuning.SheetLook(), Health = 60f, FromHotel = 1 }])[0], Vector3.Zero, Quaternion.Identity).GetComponent<GhostView>()!;
            probe = scene.CreateObject("Probe").AddComponent<Animator>(a => a.Poses = new Dictionary<string, Pose> { ["Probe"] = expected });
        });
        loop.StepFrames(1);

        // Only the Attack case drives the ghost; the other operations go to the visitor.
        var played = operation == "Attack" ? ghost.ActiveController : visitor.ActiveController;
        switch (operation)
        {
            case "LayDown": visitor.LayDown(); break;
            case "WalkAnim": visitor.WalkAnim(); break;
            case "Run": visitor.Run(); break;
            case "FearAnim": visitor.FearAnim(); break;
            case "StandUpAnim": visitor.StandUpAnim(); break;
            case "IdleAnim": visitor.IdleAnim(); break;
            case "Attack": ghost.Attack(shake: false); break;
        }
        // The probe starts in the same frame as the character, so a pose that depends on elapsed
        // time still compares equal after 20 frames.
        probe.Play("Probe");
        loop.StepFrames(20);

        Assert.Equal(AnimationPose.For(probe), AnimationPose.For(played));
    }
}
