/*
 * Tests the ghost's view: its random look, its health bar and the shake when it is attacked. The
 * bar starts as a child of the ghost but is detached as the view comes up, so it can be pinned to
 * another point and has to be removed together with the ghost. The shake tests count frames of
 * 1/60 s against a shake of 0.3 s, which is 18 frames. Tests of later behaviour take their ghost
 * from the helper, which has already stepped one frame.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class GhostViewTests
{
    private sealed class GhostFixture
    {
        /// <summary>
        /// The looks are all created active, so a test that finds one shown proves that the view
        /// hid the rest.
        /// </summary>
        public GhostFixture(Scene scene, int looks = 2)
        {
            var obj = scene.CreateObject("Ghost");
            obj.Transform.LocalPosition = new Vector3(2f, 0f, 1f);
            Looks = new Animator[looks];
            for (int i = 0; i < looks; i++) Looks[i] = obj.Child($"Look{i}").AddComponent<Animator>();
            Bar = obj.Child("HpBar", new Vector3(0f, 2f, 0f));
            Bar.AddComponent<WorldPanel>();
            Fill = Bar.Child("Fill").AddComponent<UIImage>(i => i.Fill = UIFill.Horizontal);
            View = obj.AddComponent<GhostView>(g =>
            {
                g.MaxHP = 10f;
                g.HP = 10f;
                g.hpBar = Bar;
                g.fillImage = Fill;
                g.models = Looks;
            });
        }

        public GhostView View { get; }
        public Animator[] Looks { get; }
        public SceneObject Bar { get; }
        public UIImage Fill { get; }
    }

    private static GhostFixture Ghost(out EngineLoop loop, int seed = 1)
    {
        GhostFixture ghost = null!;
        loop = TestLoop.Create(scene => ghost = new GhostFixture(scene), seed);
        loop.StepFrames(1);
        return ghost;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_ghost_shows_one_look_and_its_bar_is_hidden_and_set_free_before_its_first_frame(int seed)
    {
        // Does not use the Ghost helper, because that steps a frame and this state must hold
        // before one.
        GhostFixture ghost = null!;
        TestLoop.Create(scene => ghost = new GhostFixture(scene), seed);

        var shown = ghost.Looks.Where(l => l.SceneObject.ActiveSelf).ToList();
        Assert.Equal([ghost.View.ActiveController], shown);
        Assert.False(ghost.Bar.ActiveSelf);
        Assert.Null(ghost.Bar.Transform.Parent);
        // Detaching keeps the world position: the ghost at (2, 0, 1) plus the bar's offset (0, 2,
        // 0) gives (2, 2, 1).
        ViewAssert.Near(new Vector3(2f, 2f, 1f), ghost.Bar.Transform.Position);
    }

    /// <summary>
    /// The fill is the share of health lost, 1 - HP / MaxHP: with 7.5 of 10 left it is 0.25.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(7.5f, 0.25f)]
    public void The_bar_fills_as_health_goes(float hp, float fill)
    {
        var ghost = Ghost(out _);
        // Setting HP alone is not relied on to move the bar; FillHPBar is called to carry the
        // value over.
        ghost.View.HP = hp;

        ghost.View.FillHPBar();

        Assert.Equal(fill, ghost.Fill.FillAmount, 5);
    }

    [Fact]
    public void PinHPBar_hangs_the_bar_at_the_point()
    {
        var ghost = Ghost(out _);
        var point = ghost.View.Scene.CreateObject("HpPoint");
        point.Transform.LocalPosition = new Vector3(-3f, 2.5f, 0f);

        ghost.View.PinHPBar(point.Transform);

        Assert.Same(point.Transform, ghost.Bar.Transform.Parent);
        // The bar takes the point's exact place, so its world position from before must not
        // survive as an offset.
        Assert.Equal(Vector3.Zero, ghost.Bar.Transform.LocalPosition);
    }

    [Fact]
    public void Attacked_every_frame_the_ghost_shakes_once_per_three_tenths_of_a_second()
    {
        var ghost = Ghost(out var loop);
        var transform = ghost.View.Transform;
        int peaks = 0;

        for (int frame = 0; frame < 90; frame++)
        {
            // Attack comes again in each frame, as it does while a ghost is under fire. If each
            // call restarted the shake, the scale would never reach its peak of 1.2.
            ghost.View.Attack(true);
            loop.StepFrames(1);
            if (MathF.Abs(transform.LocalScale.X - 1.2f) < 1e-4f) peaks++;
        }

        // 90 frames hold five shakes of 18 frames, each with one frame at the peak.
        Assert.Equal(5, peaks);
        Assert.Equal("Attack", ghost.View.ActiveController.CurrentState);
    }

    [Fact]
    public void A_shake_ends_at_scale_one_whatever_the_scale_was()
    {
        var ghost = Ghost(out var loop);
        // Starts from an odd scale, so a shake that returned to the scale it found would end at
        // 0.5 and fail.
        ghost.View.Transform.LocalScale = new Vector3(0.5f);

        ghost.View.Attack(true);
        loop.StepFrames(18);

        Assert.Equal(Vector3.One, ghost.View.Transform.LocalScale);
    }

    [Fact]
    public void Attack_without_shake_only_plays_the_animation()
    {
        var ghost = Ghost(out var loop);

        ghost.View.Attack(false);
        // Nine frames are half a shake, where a scale change would be plain to see.
        loop.StepFrames(9);

        Assert.Equal(Vector3.One, ghost.View.Transform.LocalScale);
        Assert.Equal("Attack", ghost.View.ActiveController.CurrentState);
    }

    [Fact]
    public void The_bar_is_destroyed_with_the_ghost()
    {
        var ghost = Ghost(out var loop);

        ghost.View.Scene.Destroy(ghost.View.SceneObject);
        // The bar is no longer a child of the ghost, so destroying the hierarchy would not take it
        // along; the view has to do it. The step lets the destruction take effect.
        loop.StepFrames(1);

        Assert.False(ghost.Bar.IsAlive);
    }
}
