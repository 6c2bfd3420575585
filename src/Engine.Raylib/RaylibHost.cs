using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The desktop window. Each frame: window events become the loop's focus and pause notices,
/// input goes to the scene, the window follows the full-screen and frame-cap settings, the loop
/// steps, new haptic pulses rumble the gamepad, and the scene is drawn. A window the person is
/// not looking at rests: unfocused it is drawn ten times a second, minimised not at all, and in
/// both the game steps in whole fixed steps of the real time passed, as a watched game would.
/// When <see cref="CloseRequested"/> or the loop's QuitRequested turns true the caller stops and calls the loop's Quit.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Longest step handed to the loop, so a stall (a dragged window) does not jump the game.</summary>
    public const float MaxStep = 0.1f;

    /// <summary>Frames a second of a window that is shown but not focused.</summary>
    public const int UnfocusedRate = 10;

    // Raylib's automation event type INPUT_KEY_DOWN (Raylib-cs has no enumeration for them).
    private const uint AutomationKeyDown = 2;

    private readonly SceneRenderer renderer = new();
    private readonly ColourFilterPass colourFilter = new();
    private readonly InputMapper input = new();
    private readonly GamepadRumble rumble = new();
    private readonly FramePacer pacer = new();
    private readonly FixedStepClock background = new();
    private readonly WindowPlacement placement = new();
    private readonly bool uncapped;
    private bool focused;
    private bool minimised;
    private long lastFrameStart;
    private WindowActivity? pretended;
    // The full-screen setting as last followed: the window follows its changes, so a run that
    // opened otherwise (one with its size given) stays as it opened until the switch is used.
    private int? followedFullScreen;
    private Camera? mainCamera;

    private RaylibHost(bool uncapped)
    {
        this.uncapped = uncapped;
        focused = RL.IsWindowFocused();
    }

    /// <summary>Opens the window, or says why it cannot (no display, no X11 or OpenGL libraries).</summary>
    public static bool TryOpen(WindowOptions options, [NotNullWhen(true)] out RaylibHost? host, out string error)
    {
        host = null;
        if (!options.Uncapped) RasteriserThreads.LimitForCappedFrames();
        if (!DisplayProbe.CanOpenWindow(out error, out var probe)) return false;
        using (probe)
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            // Without AlwaysRunWindow raylib waits for the next window event while minimised (glfwWaitEvents):
            // the game would stand still and not see a stop signal until the window came back.
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
            RL.SetConfigFlags(options.Uncapped ? flags : flags | ConfigFlags.VSyncHint);
            RL.InitWindow(options.Width, options.Height, options.Title);
        }
        if (!RL.IsWindowReady())
        {
            error = "the window could not be created";
            return false;
        }
        if (options.Icon is { } icon) SetIcon(icon);
        RL.SetWindowMinSize(160, 120);
        // Escape belongs to the game (it closes panels and opens the pause menu); only closing the window quits.
        RL.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself (see FramePacer).
        RL.SetTargetFPS(0);
        host = new RaylibHost(options.Uncapped);
        if (options.Place is { } place) host.placement.Restore(place);
        if (options.FullScreen) host.placement.Switch(fullScreen: true);
        return true;
    }

    // The window system copies the pixels, so they need to stay put only for the call.
    private static unsafe void SetIcon(RgbaImage icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            RL.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>The player closed the window.</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>Real duration of the last frame in seconds, waiting included.</summary>
    public float LastFrameSeconds { get; private set; }

    public int ShapeCount => renderer.ShapeCount;

    public int StaticBatchCount => renderer.StaticBatchCount;

    public FrameCost LastFrameCost { get; private set; }

    /// <summary>In the last frame the person pressed the mouse, typed a key other than a function key, or steered with the keys or a gamepad.</summary>
    public bool PersonActed => input.PersonActed;

    /// <summary>The place to remember for the next start: the windowed one, also while full screen.</summary>
    public WindowRect WindowedPlace => placement.Windowed;

    /// <summary>How the window is seen now.</summary>
    public WindowActivity Activity => pretended ?? (minimised ? WindowActivity.Minimised : focused ? WindowActivity.Watched : WindowActivity.Unfocused);

    /// <summary>
    /// For the benchmark: behave as if the window were seen this way (a virtual display has no
    /// window manager to minimise it, nor another window to take the focus); null for the real state.
    /// </summary>
    public void Pretend(WindowActivity? activity) => pretended = activity;

    /// <summary>One frame; returns the game time it stepped.</summary>
    public float RunFrame(EngineLoop loop)
    {
        long start = Stopwatch.GetTimestamp();
        double elapsed = lastFrameStart == 0 ? EngineLoop.DefaultFixedDeltaTime : Stopwatch.GetElapsedTime(lastFrameStart, start).TotalSeconds;
        lastFrameStart = start;
        LastFrameSeconds = (float)elapsed;
        NoticeWindowEvents(loop);
        var activity = Activity;
        var settings = loop.Services.Settings;
        var size = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        if (activity != WindowActivity.Minimised) input.Apply(loop.Scene, size);
        FollowFullScreen(settings, input.FullScreenAsked && activity != WindowActivity.Minimised);
        // A minimised window can report a size of nothing; the camera keeps the last real one.
        if (size.X > 0f && size.Y > 0f) MainCamera(loop.Scene)?.SetScreenSize((int)size.X, (int)size.Y);

        float stepped = activity == WindowActivity.Watched ? WatchedStep(loop, elapsed) : background.Run(loop, elapsed);
        rumble.Follow(loop.Services.Haptics);

        long stepEnd = Stopwatch.GetTimestamp();
        long drawEnd = stepEnd;
        if (activity == WindowActivity.Minimised) RL.PollInputEvents();
        else
        {
            RL.BeginDrawing();
            DrawFiltered(loop.Scene, settings);
            drawEnd = Stopwatch.GetTimestamp();
            EndDrawing();
        }
        LastFrameCost = new FrameCost(Stopwatch.GetElapsedTime(start, stepEnd).TotalSeconds,
            Stopwatch.GetElapsedTime(stepEnd, drawEnd).TotalSeconds, Stopwatch.GetElapsedTime(drawEnd).TotalSeconds);
        pacer.Wait(FramePeriod(activity, settings));
        return stepped;
    }

    private void FollowFullScreen(ISettingsStore settings, bool switchAsked)
    {
        int stored = WindowSettings.FullScreen.Read(settings);
        followedFullScreen ??= stored;
        if (switchAsked) stored = placement.IsFullScreen ? 0 : 1;
        placement.Track();
        if (stored == followedFullScreen && !switchAsked) return;
        WindowSettings.FullScreen.Write(settings, stored);
        followedFullScreen = stored;
        placement.Switch(stored == 1);
    }

    private float WatchedStep(EngineLoop loop, double elapsed)
    {
        background.Reset();
        float step = elapsed > 0 ? (float)Math.Min(elapsed, MaxStep) : EngineLoop.DefaultFixedDeltaTime;
        loop.Step(step);
        return step;
    }

    private double FramePeriod(WindowActivity activity, ISettingsStore settings)
    {
        if (activity != WindowActivity.Watched) return 1.0 / UnfocusedRate;
        if (uncapped) return 0;
        int cap = FrameCap.Setting.Read(settings);
        // With vsync the buffer swap waits for the monitor.
        return cap == FrameCap.Vsync ? 0 : 1.0 / cap;
    }
    // Finding the camera walks the scene; the one found last serves while it is shown.
    private Camera? MainCamera(Scene scene)
    {
        if (mainCamera is not { IsAlive: true } || !mainCamera.SceneObject.ActiveInHierarchy) mainCamera = Camera.FindMain(scene);
        return mainCamera;
    }

    /// <summary>Draws the scene once more, as the last frame showed it, and reads the picture back.</summary>
    public unsafe RgbaImage Capture(Scene scene)
    {
        RL.BeginDrawing();
        DrawFiltered(scene, scene.Services.Settings);
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
            return new RgbaImage(image.Width, image.Height, pixels);
        }
        finally
        {
            RL.UnloadImage(image);
            EndDrawing();
        }
    }

    private void DrawFiltered(Scene scene, ISettingsStore settings)
    {
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        colourFilter.Begin(ColourFilter.Correction(ColourFilter.Setting.Read(settings)), width, height);
        renderer.Draw(scene, width, height);
        colourFilter.End();
    }

    // Raylib saves its own screenshot000.png into the working directory when F12 goes down, checked
    // inside EndDrawing right after it polls the keys. Telling it before each EndDrawing that F12 is
    // already down makes a real press look held to that check, so only the game's own screenshot
    // happens. The game reads F12 from raylib's queue of pressed keys, which the poll refills from
    // the real presses every frame.
    private static unsafe void EndDrawing()
    {
        var f12Down = new AutomationEvent { Type = AutomationKeyDown };
        f12Down.Params[0] = (int)KeyboardKey.F12;
        RL.PlayAutomationEvent(f12Down);
        RL.EndDrawing();
    }

    private void NoticeWindowEvents(EngineLoop loop)
    {
        bool nowMinimised = RL.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            loop.NotifyPause(minimised);
        }
        bool nowFocused = RL.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            loop.NotifyFocus(focused);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        colourFilter.Dispose();
        RL.CloseWindow();
    }
}
