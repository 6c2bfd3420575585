/*
 * Tests how a player's damager view aims, shows its laser and returns to rest. The fixture builds
 * a body, a tilted model and an inactive laser by hand, with a ghost's transform as the target.
 * Attack has to be repeated frame by frame, because each call aims and the following step turns
 * the body, while StopAttack undoes the laser and model changes in one call. The tests read the
 * results from the transforms, the animator layer and the line.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class DamagerViewTests
{
    /// <summary>
    /// The position and scale differ from the defaults, so a reset to zero or one in StopAttack
    /// would not pass for a restore.
    /// </summary>
    private static readonly Vector3 LaserPosition = new(0f, 1.2f, 0f);
    private static readonly Vector3 LaserScale = new(1f, 1f, 3f);

    private sealed class DamagerFixture
    {
        public DamagerFixture(Scene scene)
        {
            var obj = scene.CreateObject("Player");
            Body = obj.AddComponent<RigidBody>();
            var model = obj.Child("Model");
            // The model starts with a 10 degree pitch, so the tests can tell that only its yaw is
            // changed while shooting.
            model.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
            Model = model.AddComponent<Animator>();
            Laser = obj.Child("Laser", LaserPosition);
            Laser.Transform.LocalScale = LaserScale;
            Laser.AddComponent<Line>();
            Laser.SetActive(false);
            Target = scene.CreateObject("Ghost").Transform;
            // Straight along +X from the player at the origin, which is a yaw of 90 degrees.
            Target.LocalPosition = new Vector3(5f, 1f, 0f);
            View = obj.AddComponent<DamagerView>(d =>
            {
                d.IsPlayer = true;
                d.modelController = Model;
                d.AttackVFX = Laser;
                d.body = Body;
            });
        }

        public DamagerView View { get; }
        public RigidBody Body { get; }
        public Animator Model { get; }
        public SceneObject Laser { get; }
        public Transform Target { get; }
    }

    /// <summary>
    /// Steps one frame before returning, so the tests start from a view that has already been
    /// through a frame.
    /// </summary>
    private static DamagerFixture Damager(out EngineLoop loop)
    {
        DamagerFixture damager = null!;
        loop = TestLoop.Create(scene => damager = new DamagerFixture(scene));
        loop.StepFrames(1);
        return damager;
    }

    // The attack systems aim again every frame; the body turns at the fixed step after each aim.
    private static void AttackFor(DamagerFixture damager, EngineLoop loop, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            damager.View.Attack(damager.Target);
            loop.StepFrames(1);
        }
    }

    [Fact]
    public void Attack_faces_the_target_shows_the_laser_and_the_shooting_pose()
    {
        var damager = Damager(out var loop);

        AttackFor(damager, loop, 3);
        // One more aim without a step: the body has turned during the three steps, and the checks
        // see what this call sets on top of that.
        damager.View.Attack(damager.Target);

        Assert.True(damager.Laser.ActiveSelf);
        Assert.Equal(1f, damager.Model.GetLayerWeight(1));
        ViewAssert.YawNear(90f, damager.View.Transform);
        ViewAssert.YawNear(90f, damager.Laser.Transform);
        // The target is at height 1 and the laser at 1.2, yet the laser object stays level; it
        // follows the target in yaw only.
        Assert.Equal(0f, damager.Laser.Transform.EulerAngles.X, 3);
        var modelAngles = damager.Model.Transform.LocalEulerAngles;
        Assert.Equal(10f, modelAngles.X, 3);
        // The shooting pose adds 30 degrees of local yaw to the model and keeps its 10 degree
        // pitch.
        Assert.Equal(30f, modelAngles.Y, 3);
    }

    [Fact]
    public void StopAttack_restores_the_laser_and_ends_the_shooting_pose()
    {
        var damager = Damager(out var loop);
        AttackFor(damager, loop, 3);
        // Moves the laser off its starting values first, since otherwise the checks below would
        // hold even if nothing were restored.
        damager.Laser.Transform.LocalPosition = new Vector3(0f, 3f, 2f);
        damager.Laser.Transform.LocalScale = new Vector3(2f);

        damager.View.StopAttack();

        Assert.False(damager.Laser.ActiveSelf);
        Assert.Equal(LaserPosition, damager.Laser.Transform.LocalPosition);
        Assert.Equal(LaserScale, damager.Laser.Transform.LocalScale);
        Assert.Equal(0f, damager.Model.GetLayerWeight(1));
        var modelAngles = damager.Model.Transform.LocalEulerAngles;
        Assert.Equal(10f, modelAngles.X, 3);
        Assert.Equal(0f, modelAngles.Y, 3);
    }

    [Fact]
    public void The_beam_runs_from_the_muzzle_to_its_target_as_the_target_moves_and_stops_there()
    {
        var damager = Damager(out var loop);
        var beam = damager.Laser.GetComponent<Line>()!;
        AttackFor(damager, loop, 3);
        Assert.Equal(damager.Laser.Transform.Position, beam.From);
        ViewAssert.Near(damager.Target.Position, beam.To);

        // The new place differs in distance, height and direction, so a beam with a fixed length
        // or a remembered end point would miss it after one frame.
        damager.Target.LocalPosition = new Vector3(2f, 0.5f, 3f);
        AttackFor(damager, loop, 1);
        ViewAssert.Near(damager.Target.Position, beam.To);

        damager.View.StopAttack();
        Assert.Null(beam.Target);
    }
}
