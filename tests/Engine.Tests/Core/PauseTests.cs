/*
 * Checks that an open panel with PausesGame set stops game time and all that depends on it, and
 * that components hear of a pause once each way. Build gives each test a running clock component
 * and a closed panel; opening or closing the panel with SetActive starts or ends the pause.
 * NotifyPause is the second cause of a pause, and the two may overlap.
 */
using System.Collections;
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class PauseTests
{
    private sealed class Clockwork : Component
    {
        public int Updates, FixedUpdates, RoutineSteps;
        public readonly List<bool> Notices = new();

        protected internal override void Start() => StartRoutine(Tick());
        protected internal override void Update() => Updates++;
        protected internal override void FixedUpdate() => FixedUpdates++;
        protected internal override void OnApplicationPause(bool paused) => Notices.Add(paused);

        private IEnumerator Tick()
        {
            while (true)
            {
                // Yields before counting, so the step that runs inside StartRoutine isn't counted.
                yield return null;
                RoutineSteps++;
            }
        }
    }

    private static (EngineLoop Loop, Clockwork Clock, SceneObject Panel) Build()
    {
        Clockwork clock = null!;
        SceneObject panel = null!;
        var loop = TestLoop.Create(scene =>
        {
            clock = scene.CreateObject("Clock").AddComponent<Clockwork>();
            panel = scene.CreateObject("Menu");
            panel.AddComponent<UIPanel>(p => p.PausesGame = true);
            // Closed while the scene is being built, so the game starts unpaused.
            panel.SetActive(false);
        });
        loop.StepFrames(2);
        return (loop, clock, panel);
    }

    [Fact]
    public void While_a_pausing_panel_is_open_no_game_time_passes_and_nothing_runs_on()
    {
        var (loop, clock, panel) = Build();
        var tween = clock.Transform.TweenMove(new Vector3(10f, 0f, 0f), 1f);
        // Six frames are 0.1 s, which leaves the one-second tween partly done when the pause
        // begins.
        loop.StepFrames(6);
        var before = (loop.Scene.Time, clock.Updates, clock.FixedUpdates, clock.RoutineSteps, clock.Transform.Position);

        panel.SetActive(true);
        // Longer than the whole tween, so time leaking through the pause would finish it.
        loop.StepSeconds(3f);

        Assert.True(loop.Scene.IsPaused);
        Assert.Equal(before, (loop.Scene.Time, clock.Updates, clock.FixedUpdates, clock.RoutineSteps, clock.Transform.Position));
        Assert.True(tween.IsActive);

        panel.SetActive(false);
        // Enough for the 0.9 s or so that the tween has left.
        loop.StepSeconds(1f);
        Assert.False(loop.Scene.IsPaused);
        Assert.Equal(new Vector3(10f, 0f, 0f), clock.Transform.Position);
        Assert.True(clock.Updates > before.Updates && clock.RoutineSteps > before.RoutineSteps);
    }

    [Fact]
    public void The_pause_notice_fires_once_each_way_however_the_window_and_a_panel_overlap()
    {
        var (loop, clock, panel) = Build();

        panel.SetActive(true);
        loop.NotifyPause(true);
        // The window is still paused, so closing the panel must not send a notice; that comes when
        // the last cause ends.
        panel.SetActive(false);
        Assert.Equal([true], clock.Notices);
        loop.NotifyPause(false);
        Assert.Equal([true, false], clock.Notices);

        panel.SetActive(true);
        panel.SetActive(false);
        // The panel alone also gives one notice each way, without a frame being stepped.
        Assert.Equal([true, false, true, false], clock.Notices);
    }

    [Fact]
    public void A_quit_asked_for_by_the_scene_shows_on_the_loop()
    {
        var (loop, _, _) = Build();
        Assert.False(loop.QuitRequested);

        loop.Scene.RequestQuit();

        Assert.True(loop.QuitRequested);
    }
}
