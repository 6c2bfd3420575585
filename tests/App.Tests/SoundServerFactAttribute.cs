namespace MoonlightLodge.App.Tests;

/// <summary>A window test that plays through a PulseAudio server of its own; skipped, with the reason, without a display or pulseaudio.</summary>
public sealed class SoundServerFactAttribute : FactAttribute
{
    public SoundServerFactAttribute()
    {
        if (new DisplayFactAttribute().Skip is { } noDisplay) Skip = noDisplay;
        else if (!OperatingSystem.IsLinux()) Skip = "The sound server is PulseAudio, started here for Linux.";
        else if (!Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(dir => File.Exists(Path.Combine(dir, "pulseaudio"))))
            Skip = "pulseaudio is not installed (apt-get install pulseaudio to include the lost sound server test).";
    }
}
