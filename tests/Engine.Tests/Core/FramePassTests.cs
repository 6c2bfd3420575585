/*
 * Checks which components the loop calls in its FixedUpdate, Update and LateUpdate passes, and in
 * what order. Components write a line per call into a shared list, the loop steps a frame, and the
 * list is compared with the expected sequence. A first frame is stepped before the list is
 * cleared, so that lines from creation and start don't mix with those under test. The later tests
 * change the active state above an object and check that its updates stop and come back.
 */
namespace MoonlightLodge.Engine.Tests;

public class FramePassTests
{
    private sealed class FixedStepper : Component
    {
        public List<string> Journal { get; set; } = new();

        protected internal override void FixedUpdate() => Journal.Add("stepper.FixedUpdate");
    }

    /// <summary>Declares its own Update without overriding the engine's: the passes never call it.</summary>
    private sealed class HidesUpdate : Component
    {
        public List<string> Journal { get; set; } = new();

        public new void Update() => Journal.Add("hidden.Update");
    }

    [Theory]
    [InlineData(typeof(Marker), false, false, false)]
    [InlineData(typeof(Probe), true, true, false)]
    [InlineData(typeof(LateStartProbe), true, true, false)]
    [InlineData(typeof(FixedStepper), false, false, true)]
    [InlineData(typeof(HidesUpdate), false, false, false)]
    public void A_type_joins_the_passes_it_overrides_itself_or_inherits(Type type, bool update, bool lateUpdate, bool fixedUpdate)
    {
        // The flags come from the type alone, without an instance or a scene. HidesUpdate must
        // give none: its `new` method is separate from the engine's virtual one, though the names
        // match.
        var callbacks = FrameCallbackOverrides.Of(type);
        Assert.Equal(
            (update, lateUpdate, fixedUpdate),
            ((callbacks & FrameCallbacks.Update) != 0, (callbacks & FrameCallbacks.LateUpdate) != 0, (callbacks & FrameCallbacks.FixedUpdate) != 0));
    }

    [Fact]
    public void Each_pass_calls_the_components_that_override_it_in_start_order()
    {
        var journal = new List<string>();
        // The objects are created in an order that differs from the expected one: "late" comes
        // first and "early" last. A pass that simply followed creation order would fail.
        var loop = TestLoop.Create(scene =>
        {
            scene.CreateObject("late").AddComponent<LateStartProbe>(p => { p.Journal = journal; p.Label = "late"; });
            scene.CreateObject("plain").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "plain"; });
            scene.CreateObject("marker").AddComponent<Marker>();
            scene.CreateObject("hidden").AddComponent<HidesUpdate>(h => h.Journal = journal);
            scene.CreateObject("stepper").AddComponent<FixedStepper>(s => s.Journal = journal);
            scene.CreateObject("early").AddComponent<EarlyStartProbe>(p => { p.Journal = journal; p.Label = "early"; });
        });
        loop.StepFrames(1);

        journal.Clear();
        loop.StepFrames(1);
        // A whole pass ends before the next begins, and both update passes use the same order.
        // Marker and HidesUpdate leave no line.
        Assert.Equal(
            ["stepper.FixedUpdate", "early.Update", "plain.Update", "late.Update", "early.LateUpdate", "plain.LateUpdate", "late.LateUpdate"],
            journal);
    }

    [Fact]
    public void A_deactivated_parent_takes_its_children_out_of_the_passes_and_back_in_their_places()
    {
        var journal = new List<string>();
        Probe first = null!;
        SceneObject parent = null!;
        var loop = TestLoop.Create(scene =>
        {
            first = scene.CreateObject("a").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "a"; });
            parent = scene.CreateObject("parent");
            scene.CreateObject("b", parent).AddComponent<Probe>(p => { p.Journal = journal; p.Label = "b"; });
            scene.CreateObject("c", parent).AddComponent<Probe>(p => { p.Journal = journal; p.Label = "c"; });
            scene.CreateObject("d").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "d"; });
        });
        loop.StepFrames(1);
        var child = parent.Transform.GetChild(0).SceneObject;

        // The hook runs during a's Update, before b and c have had their turn, so they must drop
        // out of a pass that is already under way.
        first.OnUpdated = _ => parent.SetActive(false);
        Assert.Equal(["a.Update", "d.Update", "a.LateUpdate", "d.LateUpdate"], UpdatesOfOneFrame());
        Assert.False(child.ActiveInHierarchy);

        // The parent is still inactive, so a full frame without the hook must give the same lines.
        first.OnUpdated = null;
        Assert.Equal(["a.Update", "d.Update", "a.LateUpdate", "d.LateUpdate"], UpdatesOfOneFrame());

        // Shown again by an earlier component in the middle of the pass: they run in it, where they did before.
        first.OnUpdated = _ => parent.SetActive(true);
        // b and c come back between a and d. Appending them on reactivation would put them after
        // d.
        Assert.Equal(
            ["a.Update", "b.Update", "c.Update", "d.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate", "d.LateUpdate"],
            UpdatesOfOneFrame());
        Assert.True(child.ActiveInHierarchy);

        List<string> UpdatesOfOneFrame()
        {
            journal.Clear();
            loop.StepFrames(1);
            // The suffix matches both "a.Update" and "a.LateUpdate" and drops the enable, disable
            // and start lines that toggling the parent causes.
            return journal.Where(line => line.EndsWith("Update")).ToList();
        }
    }

    /// <summary>
    /// Ways to make the child inactive without touching the child or its own active flag.
    /// </summary>
    public enum Change { DeactivateGrandparent, MoveUnderInactiveObject, DestroyGrandparent }

    [Theory]
    [InlineData(Change.DeactivateGrandparent)]
    [InlineData(Change.MoveUnderInactiveObject)]
    [InlineData(Change.DestroyGrandparent)]
    public void A_change_above_an_object_reaches_its_active_state_and_its_updates(Change change)
    {
        var journal = new List<string>();
        var loop = TestLoop.Create();
        var scene = loop.Scene;
        var grandparent = scene.CreateObject("grandparent");
        var parent = scene.CreateObject("parent", grandparent);
        var child = scene.CreateObject("child", parent);
        // No label is set, so the lines of this probe start with the default "probe".
        child.AddComponent<Probe>(p => p.Journal = journal);
        var hidden = scene.CreateObject("hidden");
        hidden.SetActive(false);
        loop.StepFrames(1);

        switch (change)
        {
            case Change.DeactivateGrandparent: grandparent.SetActive(false); break;
            // The new parent was already inactive, so the move itself has to update the child's
            // state; no SetActive call follows to do it.
            case Change.MoveUnderInactiveObject: parent.Transform.SetParent(hidden.Transform); break;
            case Change.DestroyGrandparent: scene.DestroyImmediate(grandparent); break;
        }
        journal.Clear();
        loop.StepFrames(1);
        Assert.False(child.ActiveInHierarchy);
        Assert.DoesNotContain("probe.Update", journal);
        // Destruction can't be undone, so only the other two changes go on to the return trip.
        if (change == Change.DestroyGrandparent) return;

        if (change == Change.DeactivateGrandparent) grandparent.SetActive(true);
        else parent.Transform.SetParent(grandparent.Transform);
        journal.Clear();
        loop.StepFrames(1);
        Assert.True(child.ActiveInHierarchy);
        Assert.Contains("probe.Update", journal);
    }
}
