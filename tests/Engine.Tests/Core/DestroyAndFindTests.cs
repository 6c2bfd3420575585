/*
 * Checks how objects leave a scene and what searches still find. Destroy waits for the end of the
 * frame, while DestroyImmediate acts inside the call and takes the children along. Probe
 * components write their lifecycle calls to a shared journal, which shows the order and number of
 * those calls; plain Markers serve as things to look for.
 */
namespace MoonlightLodge.Engine.Tests;

public class DestroyAndFindTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        Probe victim = null!;
        Probe killer = null!;
        var loop = TestLoop.Create(scene =>
        {
            killer = scene.CreateObject("killer").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "killer"; });
            victim = scene.CreateObject("victim").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "victim"; });
        });
        // One frame gets the start-up calls out of the way, so that the cleared journal holds only
        // the frame of the destruction.
        loop.StepFrames(1);
        bool aliveInLateUpdate = false;
        // Removes itself after one call, so the next frame does not destroy the victim again.
        killer.OnUpdated = k => { k.Scene.Destroy(victim.SceneObject); k.OnUpdated = null; };
        // Runs later in the same frame, after Destroy was called, and must still see the victim
        // alive.
        killer.OnLateUpdated = _ => aliveInLateUpdate |= victim.IsAlive;
        journal.Clear();

        loop.StepFrames(1);
        Assert.True(aliveInLateUpdate);
        Assert.False(victim.IsAlive);
        // The prefix "victim.On" leaves out Update and LateUpdate entries, so just the two closing
        // calls are compared, in order.
        Assert.Equal(["victim.OnDisable", "victim.OnDestroy"], journal.Where(l => l.StartsWith("victim.On")));
        Assert.Contains("victim.LateUpdate", journal);

        journal.Clear();
        loop.StepFrames(1);
        Assert.DoesNotContain(journal, l => l.StartsWith("victim"));
    }

    [Fact]
    public void DestroyImmediate_takes_the_object_and_its_children_out_at_once()
    {
        var journal = new List<string>();
        var loop = TestLoop.Create();
        var parent = loop.Scene.CreateObject("parent");
        var obj = loop.Scene.CreateObject("obj", parent);
        var child = loop.Scene.CreateObject("child", obj);
        // The callback runs before Awake; otherwise the Awake entry expected below would be
        // missing from the journal.
        var probe = child.AddComponent<Probe>(p => p.Journal = journal);

        loop.Scene.DestroyImmediate(obj);
        Assert.False(obj.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(probe.IsAlive);
        // The destroyed object must also be taken out of its surviving parent's list of children.
        Assert.Empty(parent.Transform.Children);
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.OnDisable", "probe.OnDestroy"], journal);
    }

    [Fact]
    public void A_destroyed_object_tests_as_absent_everywhere()
    {
        var loop = TestLoop.Create();
        var obj = loop.Scene.CreateObject("ghost");
        var marker = obj.AddComponent<Marker>();
        loop.Scene.Destroy(obj);
        loop.StepFrames(1);

        // The test still holds both references, so being destroyed has to show in what they
        // answer, not in their being null.
        Assert.False(obj.IsAlive);
        Assert.False(marker.IsAlive);
        Assert.False(obj.ActiveInHierarchy);
        Assert.Null(obj.GetComponent<Marker>());
        Assert.Empty(loop.Scene.FindAll<Marker>());
        Assert.Null(loop.Scene.FindFirst<Marker>());
        Assert.Null(loop.Scene.FindObject("ghost"));
        loop.Scene.Destroy(obj); // destroying it again is harmless
        loop.Scene.DestroyImmediate(obj);
    }

    [Fact]
    public void A_destruction_step_may_destroy_a_sibling_at_once()
    {
        var journal = new List<string>();
        var loop = TestLoop.Create();
        var parent = loop.Scene.CreateObject("parent");
        var objects = Enumerable.Range(0, 3).Select(i => loop.Scene.CreateObject($"c{i}", parent)).ToList();
        for (int i = 0; i < objects.Count; i++)
        {
            // A copy for each pass, since the callback below runs after the loop has moved on.
            int index = i;
            objects[i].AddComponent<Probe>(p =>
            {
                p.Journal = journal;
                p.Label = $"c{index}";
                // Each object destroys the next in a ring: c0 takes c1, c1 takes c2, and c2 comes
                // back to c0, whose destruction is still under way.
                p.OnDestroyed = self => self.Scene.DestroyImmediate(objects[(index + 1) % objects.Count]);
            });
        }

        loop.Scene.DestroyImmediate(parent);
        Assert.All(objects, o => Assert.False(o.IsAlive));
        // Exactly three entries mean that neither the ring nor the parent's own pass made an
        // OnDestroy run twice.
        Assert.Equal(3, journal.Count(l => l.EndsWith(".OnDestroy")));
    }

    [Fact]
    public void Find_skips_inactive_objects_and_their_children()
    {
        var loop = TestLoop.Create();
        var scene = loop.Scene;
        var visible = scene.CreateObject("visible");
        var hidden = scene.CreateObject("hidden");
        var underHidden = scene.CreateObject("underHidden", hidden);
        var shown = visible.AddComponent<Marker>();
        underHidden.AddComponent<Marker>();
        // Only the parent is switched off; the marker below it must vanish from searches all the
        // same.
        hidden.SetActive(false);

        Assert.Equal([shown], scene.FindAll<Marker>());
        visible.SetActive(false);
        Assert.Null(scene.FindFirst<Marker>());
        Assert.Null(scene.FindObject("underHidden"));
        // The marker is still there and can be reached by asking for inactive ones; the default
        // leaves it out.
        Assert.Single(hidden.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Empty(hidden.GetComponentsInChildren<Marker>());
    }

    [Fact]
    public void Find_returns_components_in_hierarchy_order()
    {
        var loop = TestLoop.Create();
        var scene = loop.Scene;
        var a = scene.CreateObject("a");
        var b = scene.CreateObject("b");
        var a1 = scene.CreateObject("a1", a);
        // Hierarchy order puts a child right after its parent, so a1 comes before b although it
        // was created later.
        var expected = new[] { a, a1, b }.Select(o => o.AddComponent<Marker>()).ToList();
        var late = scene.CreateObject("a2", a).AddComponent<Marker>();
        // a2 is created last but belongs under a, so the expected order is a, a1, a2, b.
        expected.Insert(2, late);
        Assert.Equal(expected, scene.FindAll<Marker>());
    }
}
