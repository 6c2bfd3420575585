/*
 * Checks when a component's creation, enable, start, update and destruction steps run, and how the
 * active state of its object holds them back. Most tests give probes a shared journal and compare
 * its lines with the expected order. Objects built inside the TestLoop.Create callback get their
 * creation steps only once the whole tree is wired, while components added later to an active
 * object get them before AddComponent returns. Start steps wait for the next stepped frame. The
 * last tests cover the order of phases within a frame and the calls to Step that are refused.
 */
namespace MoonlightLodge.Engine.Tests;

public class LifecycleTests
{
    private sealed class Configured : Component
    {
        public int Value { get; set; }
        /// <summary>
        /// Starts at -1 so that an Awake that never ran can be told from one that ran before Value
        /// was set, which would record 0.
        /// </summary>
        public int SeenInAwake { get; private set; } = -1;

        protected internal override void Awake() => SeenInAwake = Value;
    }

    [Fact]
    public void AddComponent_configures_before_the_creation_step()
    {
        var loop = TestLoop.Create();
        var c = loop.Scene.CreateObject("o").AddComponent<Configured>(x => x.Value = 7);
        Assert.Equal(7, c.SeenInAwake);
    }

    [Fact]
    public void Creation_and_enable_steps_follow_the_active_state_in_the_hierarchy()
    {
        var loop = TestLoop.Create();
        var journal = new List<string>();
        var parent = loop.Scene.CreateObject("parent");
        parent.SetActive(false);
        var child = loop.Scene.CreateObject("child", parent);
        child.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "child"; });
        // The child's own flag is on, but the inactive parent holds back both Awake and OnEnable.
        Assert.Empty(journal);

        parent.SetActive(true);
        // Both steps run inside SetActive; no frame has been stepped.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);

        journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake belongs to the first activation only, so toggling the parent again repeats just
        // the enable and disable steps.
        Assert.Equal(["child.OnDisable", "child.OnEnable"], journal);

        journal.Clear();
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        // The single line comes from switching off the child itself. After that its own flag keeps
        // it inactive, so toggling the parent must cause no step.
        Assert.Equal(["child.OnDisable"], journal);
    }

    [Fact]
    public void Start_steps_run_after_every_creation_step_of_a_built_tree_in_execution_order()
    {
        var journal = new List<string>();
        var loop = TestLoop.Create(scene =>
        {
            var root = scene.CreateObject("root");
            root.AddComponent<LateStartProbe>(p => { p.Journal = journal; p.Label = "late"; });
            var a = scene.CreateObject("a", root);
            a.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "zeroA"; });
            a.AddComponent<EarlyStartProbe>(p => { p.Journal = journal; p.Label = "early"; });
            scene.CreateObject("b", root).AddComponent<Probe>(p => { p.Journal = journal; p.Label = "zeroB"; });
            Assert.Empty(journal); // the tree is still being wired
        });
        // Creation follows the order in which components were added, whatever their execution
        // order, and each OnEnable comes straight after its own Awake.
        Assert.Equal(
            ["late.Awake", "late.OnEnable", "zeroA.Awake", "zeroA.OnEnable", "early.Awake", "early.OnEnable", "zeroB.Awake", "zeroB.OnEnable"],
            journal);

        journal.Clear();
        loop.StepFrames(1);
        // Start sorts by execution order instead. zeroA and zeroB are level, so they keep the
        // order in which they were added.
        Assert.Equal(["early.Start", "zeroA.Start", "zeroB.Start", "late.Start"], journal.Take(4));
        // Nothing but update lines may follow, which shows that no Start was left until after the
        // first Update.
        Assert.All(journal.Skip(4), line => Assert.EndsWith("Update", line));
    }

    /// <summary>
    /// Looks for a Marker below itself during Awake, so the result stays null if the child doesn't
    /// exist by then.
    /// </summary>
    private sealed class FindsChildOnAwake : Component
    {
        public Marker? FoundInAwake { get; private set; }

        protected internal override void Awake() => FoundInAwake = SceneObject.GetComponentInChildren<Marker>();
    }

    [Fact]
    public void An_instantiated_prefab_is_complete_before_its_creation_steps()
    {
        var prefab = new Prefab("ghost", root =>
        {
            // Added before the "model" child exists: if Awake ran as soon as the component was
            // added, it would find nothing.
            root.AddComponent<FindsChildOnAwake>();
            root.Scene.CreateObject("model", root).AddComponent<Marker>();
        });
        var loop = TestLoop.Create();
        var ghost = loop.Scene.Instantiate(prefab, new System.Numerics.Vector3(1, 0, 2), System.Numerics.Quaternion.Identity);
        Assert.NotNull(ghost.GetComponent<FindsChildOnAwake>()!.FoundInAwake);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), ghost.Transform.Position);
    }

    [Fact]
    public void A_creation_step_that_instantiates_a_prefab_leaves_every_component_enabled_once()
    {
        var journal = new List<string>();
        var prefab = new Prefab("made", root => root.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "made"; }));
        TestLoop.Create(scene =>
        {
            scene.CreateObject("first").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "first"; });
            scene.CreateObject("spawner").AddComponent<Probe>(p =>
            {
                p.Journal = journal;
                p.Label = "spawner";
                // Instantiates while the creation steps of the surrounding tree are still being
                // run. The new component must not make that run skip "last" or repeat one already
                // done.
                p.OnAwake = self => self.Scene.Instantiate(prefab, self.Transform);
            });
            scene.CreateObject("last").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "last"; });
        });
        foreach (var label in new[] { "first", "spawner", "made", "last" })
        {
            Assert.Single(journal, $"{label}.Awake");
            Assert.Single(journal, $"{label}.OnEnable");
        }
    }

    [Fact]
    public void A_component_deactivated_by_an_earlier_start_step_starts_only_when_active_again()
    {
        var journal = new List<string>();
        SceneObject panel = null!;
        var loop = TestLoop.Create(scene =>
        {
            panel = scene.CreateObject("panel");
            // The early execution order puts the manager's Start ahead of the panel's, although
            // the panel object was created first. Its hook can therefore deactivate the panel
            // while the panel's Start is still pending.
            scene.CreateObject("manager").AddComponent<EarlyStartProbe>(p =>
            {
                p.Journal = journal;
                p.Label = "manager";
                p.OnStarted = _ => panel.SetActive(false);
            });
            panel.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "panel"; });
        });
        // More than one frame, to show that the start is held for as long as the panel is inactive
        // and not just put off by a frame.
        loop.StepFrames(3);
        Assert.DoesNotContain("panel.Start", journal);

        panel.SetActive(true);
        loop.StepFrames(1);
        Assert.Single(journal, "panel.Start");
        // This also proves that the panel was updated: without an update line LastIndexOf gives -1
        // and the comparison fails.
        Assert.True(journal.IndexOf("panel.Start") < journal.LastIndexOf("panel.Update"));
    }

    [Fact]
    public void A_start_held_back_while_its_object_was_inactive_keeps_its_place_in_the_queue()
    {
        var journal = new List<string>();
        var loop = TestLoop.Create();
        var first = loop.Scene.CreateObject("first");
        first.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "first"; });
        first.SetActive(false);
        loop.StepFrames(2);

        // Created before "first" is active again, so a queue ordered by activation would start
        // "second" first.
        loop.Scene.CreateObject("second").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "second"; });
        first.SetActive(true);
        loop.StepFrames(1);

        Assert.Equal(["first.Start", "second.Start"], journal.Where(line => line.EndsWith(".Start")));
    }

    [Fact]
    public void A_creation_step_may_add_components_when_an_object_is_activated()
    {
        var journal = new List<string>();
        var loop = TestLoop.Create();
        var obj = loop.Scene.CreateObject("o");
        obj.SetActive(false);
        obj.AddComponent<Probe>(p =>
        {
            p.Journal = journal;
            // Adds to the object's components while SetActive is running their creation steps, so
            // that loop has to cope with a list that grows under it.
            p.OnAwake = self => self.SceneObject.AddComponent<Marker>();
        });
        obj.SetActive(true);
        Assert.NotNull(obj.GetComponent<Marker>());
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);
    }

    [Fact]
    public void Frame_runs_update_routines_tweens_late_update_posted_work_then_destruction()
    {
        var journal = new List<string>();
        Probe probe = null!;
        var loop = TestLoop.Create(scene => probe = scene.CreateObject("p").AddComponent<Probe>(p => p.Journal = journal));
        // Gets the probe's Start out of the way, so that the next frame holds only the phases
        // under test.
        loop.StepFrames(1);

        // The routine runs up to its first yield inside this call, so its line is written in the
        // next frame.
        probe.StartRoutine(Routine());
        // With a duration of zero the tween completes in the tween phase of the next frame, not
        // inside this call.
        probe.Transform.TweenMove(System.Numerics.Vector3.One, 0f).OnComplete(() => journal.Add("tween"));
        // Posted from LateUpdate, the work must still run in the same frame.
        probe.OnLateUpdated = p => p.Scene.MainThread.Post(() => journal.Add("posted"));
        probe.OnDestroyed = _ => journal.Add("destroyed");
        // Destroy only marks the object here. It still gets its full frame of updates, and the
        // disable and destroy steps come at the end.
        probe.Scene.Destroy(probe.SceneObject);
        journal.Clear();
        loop.StepFrames(1);
        Assert.Equal(["probe.Update", "routine", "tween", "probe.LateUpdate", "posted", "probe.OnDisable", "probe.OnDestroy", "destroyed"], journal);

        System.Collections.IEnumerator Routine()
        {
            yield return null;
            journal.Add("routine");
        }
    }

    [Fact]
    public void Stepping_before_a_scene_is_loaded_says_to_load_one()
    {
        // Built directly, because TestLoop.Create would hand back a loop that already has a scene.
        var loop = new EngineLoop(TestServices.Create());
        var error = Assert.Throws<InvalidOperationException>(() => loop.Step(TestLoop.Frame));
        Assert.Contains("call Load", error.Message);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.01f)]
    [InlineData(float.PositiveInfinity)]
    public void A_frame_time_that_is_not_a_finite_number_of_seconds_is_refused(float dt)
    {
        var loop = TestLoop.Create();
        Assert.Throws<ArgumentOutOfRangeException>(() => loop.Step(dt));
        // A refused step must leave the clock alone and the loop usable: after one valid step the
        // time is exactly one frame.
        loop.Step(TestLoop.Frame);
        Assert.Equal(TestLoop.Frame, loop.Scene.Time, 1e-6f);
    }
}
