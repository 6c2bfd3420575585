namespace MoonlightLodge.App.Tests;

/// <summary>A test that runs the App on a terminal of its own made by `script`; skipped, with the reason, without it.</summary>
public sealed class ScriptFactAttribute : FactAttribute
{
    public ScriptFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The terminal is made by util-linux's script, which is for Linux.";
        else if (!Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(dir => File.Exists(Path.Combine(dir, "script"))))
            Skip = "script is not installed (apt-get install bsdutils to include the terminal test).";
    }
}
