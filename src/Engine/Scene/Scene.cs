namespace MoonlightLodge.Engine;

/// <summary>
/// The objects of one loaded scene and the per-scene runners (routines, tweens, physics,
/// posted work). Changes to the live sets are queued and applied at fixed points of a frame.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly FramePasses passes;
    // Queued starts of components whose objects were active when last seen, in the order they were queued.
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> startBatch = new();
    private readonly List<Component> pendingAwake = new();
    // Room for a busy frame's destructions from the start, so the first ones of a run grow nothing.
    private readonly List<SceneObject> markedForDestroy = new(16);
    private int buildDepth;
    private long startTickets;
    private long poseStamps;
    private bool hasDeadComponents;
    private double time;
    private int pauseHolds;
    private bool hostPaused;

    public Scene(EngineServices services)
    {
        Services = services;
        passes = new FramePasses(services);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld();
        MainThread = new MainThreadQueue();
    }

    public EngineServices Services { get; }
    internal RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    internal PhysicsWorld Physics { get; }
    public MainThreadQueue MainThread { get; }
    public KeyPresses Keys { get; } = new();

    /// <summary>The keys and buttons the window host acts on; the scene sets them, from its stored settings say.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>The device the person last used; the window host sets it.</summary>
    public InputDevice LastInputDevice { get; set; } = InputDevice.Mouse;

    /// <summary>Raised when a button is clicked, the focus moves or a slider steps: the UI's sounds follow it.</summary>
    public event Action<UIFeedback>? UIActed;

    internal void RaiseUIActed(UIFeedback feedback) => UIActed?.Invoke(feedback);

    /// <summary>The pictures this scene's images can name besides the built-in <see cref="Sprites"/>.</summary>
    public IconRegistry Icons { get; } = new();

    /// <summary>The open boxes that must show whole (see <see cref="FitOnScreen"/>).</summary>
    internal List<FitOnScreen> OpenFits { get; } = new();

    /// <summary>Game time in seconds since the scene was loaded.</summary>
    public float Time => (float)time;
    internal double PreciseTime => time;
    public float DeltaTime { get; private set; }
    public int FrameCount { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Rises whenever an object is made, destroyed, moved under another parent or switched on or
    /// off, or a component is added: a walk of the active objects can find something else only
    /// once it has risen.
    /// </summary>
    public long HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    private Camera? mainCamera;
    private long mainCameraVersion = -1;

    /// <summary>The first active camera in hierarchy order, looked for again only once the hierarchy has changed.</summary>
    internal Camera? MainCamera()
    {
        if (mainCameraVersion != HierarchyVersion)
        {
            mainCamera = ActiveComponents.First<Camera>(this);
            mainCameraVersion = HierarchyVersion;
        }
        return mainCamera;
    }

    /// <summary>True while something holds the game still (an open <see cref="UIPanel"/> that pauses it): frames then pass no game time.</summary>
    public bool IsPaused => pauseHolds > 0;

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run the way closing its window does: the quit notice, then the stored settings.</summary>
    public void RequestQuit() => QuitRequested = true;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        obj.Transform.AttachInitial(parent);
        return obj;
    }

    public SceneObject CreateObject(string name, SceneObject parent) => CreateObject(name, parent.Transform);

    /// <summary>Builds a prefab's tree at a world position and rotation; creation steps run once it is complete.</summary>
    public SceneObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        using (BeginBuild())
        {
            var root = CreateObject(prefab.Name);
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
            prefab.BuildInto(root);
            return root;
        }
    }

    /// <summary>Builds a prefab's tree under a parent, at the parent's origin.</summary>
    public SceneObject Instantiate(Prefab prefab, Transform parent)
    {
        using (BeginBuild())
        {
            var root = CreateObject(prefab.Name, parent);
            prefab.BuildInto(root);
            return root;
        }
    }

    /// <summary>
    /// While a build scope is open, creation steps are held back, so a tree can be wired
    /// completely before any of its components wakes up (as when an editor scene loads).
    /// </summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public readonly struct BuildScope(Scene scene) : IDisposable
    {
        public void Dispose() => scene.EndBuild();
    }

    private void EndBuild()
    {
        if (--buildDepth > 0 || pendingAwake.Count == 0) return;
        // A creation step may build another tree; that tree wakes at the end of its own scope,
        // inside the step, so this batch is taken out of the shared list first.
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        passes.Reserve(batch.Length);
        foreach (var c in batch)
        {
            c.AwakeQueued = false;
            if (c.IsAlive && c.SceneObject.ActiveInHierarchy) Activate(c);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.MarkedForDestroy) return;
        obj.MarkedForDestroy = true;
        markedForDestroy.Add(obj);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive) return;
        if (obj.ActiveInHierarchy) NotifyDeactivated(obj);
        Kill(obj);
        obj.Transform.Detach();
        hasDeadComponents = true;
    }

    private void Kill(SceneObject obj)
    {
        // Marked first and walked by index from the end, so a destruction step that destroys
        // another object of this tree at once finds it already gone or leaves the walk intact.
        if (!obj.IsAlive) return;
        HierarchyChanged();
        obj.MarkDead();
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (i < children.Count) Kill(children[i].SceneObject);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            c.IsAlive = false;
            c.EnableNotified = false;
            if (c.Awoken) passes.Guard(c, static x => x.OnDestroy());
        }
    }

    /// <summary>Components of class T on active objects, in hierarchy order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        foreach (var root in roots) root.CollectInChildren(results, includeInactive: false);
        return results;
    }

    /// <summary>As <see cref="FindAll{T}()"/>, into a list the caller keeps, so a search made every frame makes no list.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        into.Clear();
        for (int i = 0; i < roots.Count; i++) roots[i].CollectInChildren(into, includeInactive: false);
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the given name, searched depth first.</summary>
    internal SceneObject? FindObject(string name)
    {
        foreach (var root in roots)
        {
            var found = FindObject(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindObject(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf) return null;
        if (obj.Name == name) return obj;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindObject(children[i].SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    internal void OnHierarchyActivityMaybeChanged(SceneObject obj, bool wasActive)
    {
        bool isActive = obj.ActiveInHierarchy;
        if (isActive == wasActive) return;
        if (isActive) NotifyActivated(obj);
        else NotifyDeactivated(obj);
    }

    // Walked by index: the callbacks may add components or objects to the lists being walked.
    private void NotifyActivated(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsAlive) Activate(components[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf) NotifyActivated(children[i].SceneObject);
    }

    private void NotifyDeactivated(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive || !c.EnableNotified) continue;
            c.EnableNotified = false;
            passes.Guard(c, static x => x.OnDisable());
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf) NotifyDeactivated(children[i].SceneObject);
    }

    private void Activate(Component c)
    {
        if (buildDepth > 0)
        {
            if (!c.AwakeQueued)
            {
                c.AwakeQueued = true;
                pendingAwake.Add(c);
            }
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            passes.Guard(c, static x => x.Awake());
            if (!c.IsAlive || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c.StartSetAside) QueueSetAsideStart(c);
        if (c.EnableNotified) return;
        c.EnableNotified = true;
        passes.Guard(c, static x => x.OnEnable());
        if (!c.Started && !c.StartQueued) QueueStart(c);
    }

    private void QueueStart(Component c)
    {
        c.StartQueued = true;
        c.StartTicket = ++startTickets;
        pendingStart.Add(c);
    }

    // Back in its first place among the queued starts, as if it had waited in the queue all along.
    private void QueueSetAsideStart(Component c)
    {
        c.StartSetAside = false;
        int at = pendingStart.Count;
        while (at > 0 && pendingStart[at - 1].StartTicket > c.StartTicket) at--;
        pendingStart.Insert(at, c);
    }

    /// <summary>A new stamp for a transform's pose change; each scene counts its own.</summary>
    internal long NextPoseStamp() => ++poseStamps;

    internal void AdvanceTime(float dt)
    {
        DeltaTime = dt;
        time += dt;
        FrameCount++;
    }

    /// <summary>Start steps of waiting components, in ascending execution order (stable).</summary>
    internal void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            for (int i = 0; i < pendingStart.Count; i++)
            {
                var c = pendingStart[i];
                if (!c.IsAlive) c.StartQueued = false;
                else if (c.SceneObject.ActiveInHierarchy) startBatch.Add(c);
                // Not looked at again frame after frame: its activation queues it anew.
                else c.StartSetAside = true;
            }
            pendingStart.Clear();
            if (startBatch.Count == 0) return;
            SortByExecutionOrder(startBatch);
            foreach (var c in startBatch)
            {
                c.StartQueued = false;
                if (!c.IsAlive || c.Started) continue;
                if (!c.SceneObject.ActiveInHierarchy)
                {
                    // Deactivated by an earlier start step of this batch: it starts once active again.
                    QueueStart(c);
                    continue;
                }
                c.Started = true;
                passes.Enlist(c);
                passes.Guard(c, static x => x.Start());
            }
        }
    }

    private static void SortByExecutionOrder(List<Component> list)
    {
        // Insertion sort: stable and allocation-free; batches are small after the first frame.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].ExecutionOrder > item.ExecutionOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    internal void DispatchFixedUpdate() => passes.FixedUpdate();
    internal void DispatchUpdate() => passes.Update();
    internal void DispatchLateUpdate() => passes.LateUpdate();

    internal void DispatchFocus(bool hasFocus)
    {
        foreach (var c in passes.LiveSnapshot()) passes.Guard(c, x => x.OnApplicationFocus(hasFocus));
    }

    /// <summary>Rises each time a panel that shows the focus by itself opens (see <see cref="UIPanel.FocusOnOpen"/>).</summary>
    internal long FocusRequests { get; set; }

    /// <summary>The button asked to take the keyboard's focus next (<see cref="UIButton.TakeFocus"/>); the focus takes it once.</summary>
    internal UIButton? FocusWanted { get; set; }

    internal void HoldPause(bool hold)
    {
        bool before = ApplicationPaused;
        pauseHolds += hold ? 1 : -1;
        NoticePauseChange(before);
    }

    internal void SetHostPaused(bool paused)
    {
        bool before = ApplicationPaused;
        hostPaused = paused;
        NoticePauseChange(before);
    }

    // One pause notice and one resume notice, however the host's and the scene's pauses overlap.
    private bool ApplicationPaused => hostPaused || pauseHolds > 0;

    private void NoticePauseChange(bool before)
    {
        bool paused = ApplicationPaused;
        if (paused == before) return;
        foreach (var c in passes.LiveSnapshot()) passes.Guard(c, x => x.OnApplicationPause(paused));
    }

    internal void DispatchQuit()
    {
        foreach (var c in passes.LiveSnapshot()) passes.Guard(c, static x => x.OnApplicationQuit());
    }

    internal void DestroyMarked()
    {
        for (int i = 0; i < markedForDestroy.Count; i++) DestroyImmediate(markedForDestroy[i]);
        markedForDestroy.Clear();
        if (hasDeadComponents)
        {
            passes.RemoveDead();
            hasDeadComponents = false;
        }
    }

    /// <summary>Destroys every object; the scene is not used afterwards.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray()) DestroyImmediate(root);
        passes.Clear();
        pendingStart.Clear();
    }
}
