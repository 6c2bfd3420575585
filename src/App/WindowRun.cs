using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Engine;
using MoonlightLodge.Autoplay;
using MoonlightLodge.Game.Art;

namespace MoonlightLodge.App;

/// <summary>Plays in the desktop window until it is closed or a limit is reached.</summary>
internal static class WindowRun
{
    /// <summary>Null when no window could open; the reason has been printed.</summary>
    /// <param name="sound">The audio device the game plays through, muted while the window is in the background if so set; null when silent.</param>
    public static RunSummary? Run(HostOptions options, EngineLoop loop, Action<Scene> scene, RunLimits limits, int seed,
        Companions companions, RaylibSoundPlayer? sound, out int status)
    {
        status = ExitCodes.Ok;
        var icon = new RgbaImage(GameIcon.WindowSize, GameIcon.WindowSize, GameIcon.Draw(GameIcon.WindowSize, samples: 2));
        var window = WindowFor(options, loop.Services, icon);
        if (!RaylibHost.TryOpen(window, out var host, out var reason))
        {
            Terminal.Complain($"Cannot open a window: {reason}. Use --headless to run without one.");
            status = ExitCodes.Failed;
            return null;
        }
        using (host)
        {
            loop.Load(scene);
            var times = new FrameTimes();
            var label = new AutoplayLabel();
            int frames = 0;
            double gameSeconds = 0;
            var watch = new StartWatch();
            string? failure = null;
            while (!host.CloseRequested && !loop.QuitRequested && !limits.Reached(frames, gameSeconds))
            {
                if (companions.Bot is not null && host.PersonActed)
                {
                    // The person's key or drag has already steered this frame; the bot lets go for good.
                    companions.StopBot();
                    AutoplayBot.LetGo(loop.Scene);
                    label.Hide(loop.Scene);
                }
                if (companions.Bot is not null) label.Show(loop.Scene);
                companions.BeforeStep(loop.Scene);
                var stepped = loop.Scene;
                gameSeconds += host.RunFrame(loop);
                sound?.SetMuted(host.Activity != WindowActivity.Watched
                    && ComfortSettings.MuteInBackground.Read(loop.Services.Settings) == 1);
                frames++;
                times.Add(host.LastFrameSeconds);
                if ((failure = watch.FailureAfterFirstFrame(stepped)) is not null) break;
                companions.AfterStep(frames, gameSeconds, loop.Scene);
                if (loop.Services.ScreenCapture.TakePendingFile() is { } shot)
                    Outputs.Save("screenshot", shot, file => PngEncoder.Write(host.Capture(loop.Scene), file));
            }
            // A run with --size, or one whose game could not start, leaves the remembered window as it was.
            if (failure is null && !options.SizeGiven) WindowSettings.WritePlace(loop.Services.Settings, host.WindowedPlace);
            loop.Quit();
            if (failure is null && options.Screenshot is { } path
                && !Outputs.Save("screenshot", path, file => PngEncoder.Write(host.Capture(loop.Scene), file)))
                status = ExitCodes.Failed;
            return new RunSummary("window", seed, frames, gameSeconds, $"{options.Width}x{options.Height}", times, failure);
        }
    }

    // The window as last left, unless --size says otherwise for this run.
    private static WindowOptions WindowFor(HostOptions options, EngineServices services, RgbaImage icon)
    {
        var plain = new WindowOptions(options.Width, options.Height, Uncapped: options.Uncapped, Icon: icon);
        if (options.SizeGiven)
        {
            // Full screen would hide the size asked for; the stored switch stays for the next run.
            return plain;
        }
        var place = WindowSettings.ReadPlace(services.Settings, services.Log, $"centred at {plain.Width}x{plain.Height}");
        bool fullScreen = WindowSettings.FullScreen.ReadChecked(services.Settings, services.Log) == 1;
        // Read here only so that a bad stored frame cap is logged once; the host reads it every frame, silently.
        FrameCap.Setting.ReadChecked(services.Settings, services.Log);
        return place is { } p
            ? plain with { Width = p.Width, Height = p.Height, Place = p, FullScreen = fullScreen }
            : plain with { FullScreen = fullScreen };
    }
}
