namespace MoonlightLodge.Engine.Tests;

/// <summary>A component that writes each lifecycle callback it gets into a shared journal, with hooks to act inside them.</summary>
internal class Probe : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "probe";
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStarted { get; set; }
    public Action<Probe>? OnUpdated { get; set; }
    public Action<Probe>? OnLateUpdated { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }

    protected internal override void Awake() { Journal.Add($"{Label}.Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected internal override void Start() { Journal.Add($"{Label}.Start"); OnStarted?.Invoke(this); }
    protected internal override void Update() { Journal.Add($"{Label}.Update"); OnUpdated?.Invoke(this); }
    protected internal override void LateUpdate() { Journal.Add($"{Label}.LateUpdate"); OnLateUpdated?.Invoke(this); }
    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() { Journal.Add($"{Label}.OnDestroy"); OnDestroyed?.Invoke(this); }
}

[ExecutionOrder(500)]
internal sealed class LateStartProbe : Probe;

[ExecutionOrder(-5)]
internal sealed class EarlyStartProbe : Probe;

/// <summary>A component with nothing of its own, for runs of routines and searches.</summary>
internal sealed class Marker : Component;
