using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The scene's frame passes: every started component in start order, and for each per-frame step
/// the part of them whose class has it (the build's step table says which). A component joins once
/// started and leaves once destroyed; an error in one's callback is logged and ends that callback only.
/// </summary>
internal sealed class FramePasses(EngineServices services)
{
    private readonly List<Component> live = new();
    private readonly List<Component> updates = new();
    private readonly List<Component> lateUpdates = new();
    private readonly List<Component> fixedUpdates = new();

    public void Enlist(Component c)
    {
        live.Add(c);
        // The passes hold parts of the live list. Given room as large as its own, they grow only when it does.
        if (updates.Capacity < live.Capacity) Grow(live.Capacity);
        if ((c.Callbacks & FrameCallbacks.Update) != 0) updates.Add(c);
        if ((c.Callbacks & FrameCallbacks.LateUpdate) != 0) lateUpdates.Add(c);
        if ((c.Callbacks & FrameCallbacks.FixedUpdate) != 0) fixedUpdates.Add(c);
    }

    /// <summary>
    /// Room for the components of a finished build and as many again, so the lists grow as a level or a prefab is
    /// built, a frame that makes objects anyway, and not when a part built earlier starts in the middle of play
    /// (a helper walking in, a badge shown for the first time).
    /// </summary>
    public void Reserve(int built)
    {
        int needed = live.Count + 2 * built;
        if (live.Capacity < needed) Grow((int)BitOperations.RoundUpToPowerOf2((uint)needed));
    }

    private void Grow(int capacity)
    {
        live.Capacity = Math.Max(live.Capacity, capacity);
        updates.Capacity = live.Capacity;
        lateUpdates.Capacity = live.Capacity;
        fixedUpdates.Capacity = live.Capacity;
    }

    public void FixedUpdate() => Walk(fixedUpdates, static x => x.FixedUpdate());
    public void Update() => Walk(updates, static x => x.Update());
    public void LateUpdate() => Walk(lateUpdates, static x => x.LateUpdate());

    /// <summary>The started components that are alive and active now, for a one-off notice.</summary>
    public Component[] LiveSnapshot() =>
        live.Where(c => c.IsAlive && c.SceneObject.ActiveInHierarchy).ToArray();

    public void RemoveDead()
    {
        live.RemoveAll(static c => !c.IsAlive);
        updates.RemoveAll(static c => !c.IsAlive);
        lateUpdates.RemoveAll(static c => !c.IsAlive);
        fixedUpdates.RemoveAll(static c => !c.IsAlive);
    }

    public void Clear()
    {
        live.Clear();
        updates.Clear();
        lateUpdates.Clear();
        fixedUpdates.Clear();
    }

    public void Guard(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            services.Log.Error($"{e.GetType().Name} in {c.GetType().Name} on '{c.SceneObject.Name}': {e.Message}\n{e.StackTrace}");
        }
    }

    // Components started during the walk join from the next frame on. An inactive one keeps
    // its place, so when it is active again it runs where it did before.
    private void Walk(List<Component> pass, Action<Component> step)
    {
        int count = pass.Count;
        for (int i = 0; i < count; i++)
        {
            var c = pass[i];
            if (c.IsAlive && c.SceneObject.ActiveInHierarchy) Guard(c, step);
        }
    }
}
