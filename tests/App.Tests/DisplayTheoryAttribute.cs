namespace MoonlightLodge.App.Tests;

/// <summary>A test that needs a display (run the tests under xvfb-run); skipped, with the reason, without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: DISPLAY is not set (run the tests under xvfb-run to include the window tests).";
    }
}
