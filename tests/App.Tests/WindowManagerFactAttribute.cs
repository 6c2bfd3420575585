namespace MoonlightLodge.App.Tests;

/// <summary>
/// A test that runs the real window under a window manager on a virtual display of its own (Xvfb and
/// openbox), driving it with xdotool; skipped, with the reason, when one of them is not installed.
/// </summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window manager test runs Xvfb and openbox, which are for X11 on Linux.";
        else if (new[] { "Xvfb", "openbox", "xdotool" }.FirstOrDefault(tool => !OnPath(tool)) is { } missing)
            Skip = $"{missing} is not installed (apt-get install xvfb openbox xdotool to include the window manager test).";
    }

    private static bool OnPath(string tool) =>
        Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));
}
