namespace MoonlightLodge.Engine;

/// <summary>
/// Steps the loaded scene. One frame: advance time; pending start steps; fixed steps
/// (FixedUpdate, bodies, triggers); Update; routines; tweens; LateUpdate; posted work;
/// destruction; the frame's key presses are forgotten; stored settings; then a requested scene load.
/// </summary>
public sealed class EngineLoop(EngineServices services)
{
    public const float DefaultFixedDeltaTime = 1f / 60f;
    private const int MaxFixedStepsPerFrame = 8;

    private float fixedAccumulator;
    private Scene? scene;

    public EngineServices Services { get; } = services;
    public float FixedDeltaTime { get; init; } = DefaultFixedDeltaTime;
    public Scene Scene => scene ?? throw new InvalidOperationException("No scene is loaded yet: call Load before stepping the loop.");

    /// <summary>Replaces the current scene by a new one made by <paramref name="builder"/>.</summary>
    public Scene Load(Action<Scene> builder)
    {
        scene?.Unload();
        var loaded = new Scene(Services);
        scene = loaded;
        fixedAccumulator = 0f;
        using (loaded.BeginBuild()) builder(loaded);
        return loaded;
    }

    public void Step(float dt)
    {
        // One bad frame time would stay in the scene clock for good and stall every wait and tween.
        if (!(dt >= 0f) || float.IsInfinity(dt))
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A frame lasts a finite number of seconds, not below 0.");
        var scene = Scene;
        scene.AdvanceTime(dt);
        scene.RunPendingStarts();

        fixedAccumulator += dt;
        int steps = 0;
        // The small tolerance keeps a 1/60 s frame to exactly one 1/60 s fixed step despite rounding.
        while (fixedAccumulator >= FixedDeltaTime * 0.999f && steps < MaxFixedStepsPerFrame)
        {
            scene.DispatchFixedUpdate();
            scene.Physics.Step(FixedDeltaTime);
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0f;

        scene.DispatchUpdate();
        scene.Routines.Advance();
        scene.Tweens.Advance();
        scene.DispatchLateUpdate();
        scene.MainThread.RunPending(Services.Log);
        scene.DestroyMarked();
        scene.Keys.Clear();
        Services.Settings.Flush();

        var next = Services.SceneLoader.TakePendingLoad();
        if (next is not null) Load(next);
    }

    public void NotifyFocus(bool hasFocus) => Scene.DispatchFocus(hasFocus);
    public void NotifyPause(bool paused) => Scene.DispatchPause(paused);

    public void Quit()
    {
        Scene.DispatchQuit();
        Services.Settings.Flush();
    }
}
