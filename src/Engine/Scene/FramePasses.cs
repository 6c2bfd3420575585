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
        // The passes hold parts of the live list. Given room as large as its own, they grow only
        // when it does, while the level is built, and never in the middle of play.
        if (updates.Capacity < live.Capacity)
        {
            updates.Capacity = live.Capacity;
            lateUpdates.Capacity = live.Capacity;
            fixedUpdates.Capacity = live.Capacity;
        }
        if ((c.Callbacks & FrameCallbacks.Update) != 0) updates.Add(c);
        if ((c.Callbacks & FrameCallbacks.LateUpdate) != 0) lateUpdates.Add(c);
        if ((c.Callbacks & FrameCallbacks.FixedUpdate) != 0) fixedUpdates.Add(c);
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
