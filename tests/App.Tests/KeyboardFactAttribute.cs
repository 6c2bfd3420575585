namespace MoonlightLodge.App.Tests;

/// <summary>A test that presses keys in the real window with xdotool; skipped, with the reason, without a display or xdotool.</summary>
public sealed class KeyboardFactAttribute : FactAttribute
{
    public KeyboardFactAttribute()
    {
        if (new DisplayFactAttribute().Skip is { } noDisplay) Skip = noDisplay;
        else if (!OperatingSystem.IsLinux()) Skip = "Keys are pressed with xdotool, which is for X11 on Linux.";
        else if (!Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))))
            Skip = "xdotool is not installed (apt-get install xdotool to include the key tests).";
    }
}
