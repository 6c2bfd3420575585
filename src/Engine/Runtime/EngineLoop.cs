namespace MoonlightLodge.Engine;

/// <summary>
/// Steps the loaded scene. One frame: advance time; pending start steps; fixed steps
/// (FixedUpdate, bodies, triggers); Update; routines; tweens; LateUpdate; posted work;
/// destruction; the frame's key presses are forgotten; stored settings; then a requested scene load.
/// While the scene is paused a frame only runs the start steps and what follows LateUpdate:
/// no game time passes, so no fixed step, update, routine or tween moves on.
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
        if (scene.IsPaused)
        {
            scene.AdvanceTime(0f);
            scene.RunPendingStarts();
        }
        else StepGameTime(scene, dt);
        scene.MainThread.RunPending(Services.Log);
        scene.DestroyMarked();
        scene.Keys.Clear();
        Services.Settings.Flush();

        var next = Services.SceneLoader.TakePendingLoad();
        if (next is not null) Load(next);
    }

    private void StepGameTime(Scene scene, float dt)
    {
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
    }

    public void NotifyFocus(bool hasFocus) => Scene.DispatchFocus(hasFocus);

    /// <summary>The host's own pause (a minimised window); the components hear it with the scene's own pauses.</summary>
    public void NotifyPause(bool paused) => Scene.SetHostPaused(paused);

    /// <summary>The scene asked to quit; the host stops and calls <see cref="Quit"/>, as when its window closes.</summary>
    public bool QuitRequested => scene?.QuitRequested == true;

    public void Quit()
    {
        Scene.DispatchQuit();
        Services.Settings.Flush();
    }
}
