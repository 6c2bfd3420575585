namespace MoonlightLodge.App.Tests;

/// <summary>A test that reads the real window's properties with xdotool and xprop; skipped, with the reason, without them or a display.</summary>
public sealed class XpropFactAttribute : FactAttribute
{
    public XpropFactAttribute()
    {
        if (new KeyboardFactAttribute().Skip is { } noKeys) Skip = noKeys;
        else if (!Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xprop"))))
            Skip = "xprop is not installed (apt-get install x11-utils to include the window property tests).";
    }
}
