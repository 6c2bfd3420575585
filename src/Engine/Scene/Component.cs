using System.Collections;

namespace MoonlightLodge.Engine;

/// <summary>
/// Base of everything placed on a scene object. The callbacks run while the object is active
/// in the hierarchy: Awake once when it first is, Start before its first update, then the
/// per-frame steps.
/// </summary>
public abstract class Component
{
    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public Scene Scene => SceneObject.Scene;
    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool Awoken { get; set; }
    /// <summary>Between OnEnable and OnDisable; keeps the two paired however activations nest.</summary>
    internal bool EnableNotified { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    /// <summary>When the start was first queued: a start set aside while its object was inactive keeps its place by it.</summary>
    internal long StartTicket { get; set; }
    /// <summary>Queued to start but set aside while its object is inactive; queued again when it is activated.</summary>
    internal bool StartSetAside { get; set; }
    internal bool AwakeQueued { get; set; }
    internal int ExecutionOrder { get; private set; }
    internal FrameCallbacks Callbacks { get; private set; }

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        ExecutionOrder = ExecutionOrderAttribute.Of(GetType());
        Callbacks = FrameCallbackOverrides.Of(GetType());
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => Scene.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
}
