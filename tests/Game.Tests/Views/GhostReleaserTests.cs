/*
 * Tests the release effect played at the player: which ghost figure it shows, and the "+1" that
 * floats up from it. The fixture nests the releaser under a player placed away from the origin,
 * with all figures inactive and a counter prefab to spawn. Figure choice depends on the random
 * seed, so the tests either try several seeds or play many times. The counter test counts frames
 * to fix both its path and its lifetime.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class GhostReleaserTests
{
    private sealed class ReleaserFixture
    {
        public ReleaserFixture(Scene scene, int figures)
        {
            var player = scene.CreateObject("Player");
            // An offset from the origin makes a mix-up of local and world positions show in the
            // counter's start.
            player.Transform.LocalPosition = new Vector3(3f, 0f, -2f);
            var obj = player.Child("Releaser");
            Animator = obj.AddComponent<Animator>();
            Figures = new SceneObject[figures];
            for (int i = 0; i < figures; i++)
            {
                Figures[i] = obj.Child($"Figure{i}");
                // Figures begin hidden, so one found active afterwards was shown by Play.
                Figures[i].SetActive(false);
            }
            Root = obj.Child("CounterRoot", new Vector3(0f, 2f, 0f)).Transform;
            var template = new Prefab("Counter", counter =>
            {
                var label = counter.AddComponent<TextLabel>(t => t.Text = "+1");
                counter.AddComponent<CounterView>(c => c.text = label);
            });
            View = obj.AddComponent<GhostReleaser>(r =>
            {
                r.ghostModels = Figures;
                r.animator = Animator;
                r.counterTemplate = template;
                r.root = Root;
            });
        }

        public GhostReleaser View { get; }
        public Animator Animator { get; }
        public SceneObject[] Figures { get; }
        public Transform Root { get; }
    }

    private static ReleaserFixture Releaser(out EngineLoop loop, int figures, int seed = 1)
    {
        ReleaserFixture releaser = null!;
        loop = TestLoop.Create(scene => releaser = new ReleaserFixture(scene, figures), seed);
        loop.StepFrames(1);
        return releaser;
    }

    /// <summary>
    /// The seeds vary the random choice. With two figures the last is left out, so only the first
    /// can come up.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    public void With_one_or_two_figures_the_release_always_shows_the_first(int figures, int seed)
    {
        var releaser = Releaser(out _, figures, seed);

        releaser.View.Play();

        Assert.True(releaser.Figures[0].ActiveSelf);
        Assert.All(releaser.Figures.Skip(1), f => Assert.False(f.ActiveSelf));
        Assert.Equal(GhostReleaser.ReleaseState, releaser.Animator.CurrentState);
    }

    [Fact]
    public void The_last_figure_is_never_released()
    {
        var releaser = Releaser(out _, 4);

        for (int i = 0; i < 40; i++) releaser.View.Play();

        Assert.False(releaser.Figures[3].ActiveSelf);
        // More than one active figure shows that earlier choices stay visible, so one look after
        // forty plays would also catch an earlier release of the last figure.
        Assert.True(releaser.Figures.Take(3).Count(f => f.ActiveSelf) > 1);
    }

    [Fact]
    public void The_floating_number_rises_one_unit_free_of_the_player_and_is_gone_after_the_rise()
    {
        var releaser = Releaser(out var loop, 1);
        // Read before the player moves; the counter's path is measured from here, at (3, 2, -2).
        var start = releaser.Root.Position;

        releaser.View.SpawnFadeCounter();
        var counter = releaser.View.Scene.FindFirst<CounterView>()!;
        Assert.Null(counter.Transform.Parent);
        Assert.Equal("+1", counter.GetComponent<TextLabel>()!.Text);
        // Moves the releaser with its root 5 units along X. A counter still attached to it would
        // go along and fail the X check below.
        releaser.Root.Parent!.Position += new Vector3(5f, 0f, 0f);

        // 47 frames of 1/60 s are about 0.78 s, just short of the 0.8 s rise, so the counter is
        // nearly one unit up, between 2.9 and 3. The 48th frame ends the rise and removes it.
        loop.StepFrames(47);
        Assert.True(counter.IsAlive);
        Assert.Equal(start.X, counter.Transform.Position.X, 4);
        Assert.InRange(counter.Transform.Position.Y, start.Y + 0.9f, start.Y + 1f);

        loop.StepFrames(1);
        Assert.False(counter.IsAlive);
    }
}
